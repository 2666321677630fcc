/*
 * Checks what the renderer puts into a camera's draw list, and the meshes that MeshBuilder makes
 * for it. The constructor spawns one camera, and List builds the lists anew at each use, so a test
 * can change the scene and look again. Cube sets things along the x axis, and Places reads their x
 * back from the instances, which tells the cubes apart. The tests of mesh building at the end need
 * no scene and look at vertices and indices directly.
 */
namespace Lumenfold.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly TestHost host = new();
    /// <summary>
    /// Size 5 shows 10 units of height, and with the display's 16:9 shape about 8.9 units to each
    /// side. Layers leaves out what is on another layer, such as Interface.
    /// </summary>
    private readonly Camera camera = new() { Size = 5, Layers = Layer.Default };

    public DrawListTests() => new SceneObject().With(camera).Spawn();

    /// <summary>
    /// Builds again on each access, so two reads in one test may differ; the camera here is the
    /// only one, hence index 0.
    /// </summary>
    private static DrawList List => Host.Rendering.BuildDrawLists()[0];

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_list_follows_what_is_switched_moved_and_destroyed()
    {
        var (near, far, child) = (Cube(1), Cube(100), Cube(2));
        // The new parent stands at the origin, so the child stays at 2 until the parent itself
        // moves.
        child.Transform.SetParent(new SceneObject().Spawn().Transform);
        Cube(3).Object.Layer = Layer.Interface;
        Assert.Equal([1, 2], Places(List.Solid));

        near.Enabled = false;
        far.Transform.Position = new Vector3(4, 0, 0);
        Assert.Equal([2, 4], Places(List.Solid));

        // Moved while it is switched off, so the list must take up the new place on enabling and
        // not the one it last drew at.
        near.Transform.Position = new Vector3(5, 0, 0);
        near.Enabled = true;
        // Only the parent moves, yet the child goes to 202 and so out of sight, until the camera
        // follows to 200.
        child.Transform.Parent!.Position = new Vector3(200, 0, 0);
        far.Object.DestroyNow();
        Assert.Equal([5], Places(List.Solid));

        camera.Transform.Position = new Vector3(200, 0, 0);
        Assert.Equal([202], Places(List.Solid));
    }

    [Fact]
    public void A_slab_is_drawn_while_any_of_it_is_in_sight()
    {
        // The slab is 100 long, so from its centre at 58 it reaches back to 8, inside the 8.9 in
        // view. At 60 it begins at 10 and is out. A test of the centre alone would drop both.
        var slab = Cube(58).Object.Scaled(new Vector3(100, 1, 1));
        Assert.Equal([58], Places(List.Solid));

        slab.At(60, 0, 0);
        Assert.Empty(Places(List.Solid));
    }

    [Fact]
    public void Translucent_things_come_farthest_first_whatever_their_meshes()
    {
        var glass = Material.Of(Red.WithAlpha(0.5f));
        var pyramid = new MeshBuilder().Taper(Vector3.Zero, Vector3.One, 0).Build();
        // The pyramid stands between two cubes, so batching the cubes together would break the
        // order: 3 and 1 may share a mesh but not a batch that skips 2.
        foreach (var (z, mesh) in new[] { (1, Mesh.Cube), (3, Mesh.Cube), (2, pyramid) })
            new SceneObject().At(0, 0, z).With(new Renderer(mesh, glass)).Spawn();

        Assert.Equal([3, 2, 1], Instances(List.Translucent).Select(instance => instance.Position.Z));
    }

    [Fact]
    public void Each_part_takes_its_own_material_and_a_shared_list_of_them_is_left_alone()
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).NextPart().Box(Vector3.Up, Vector3.One).Build();
        Material[] shared = [Material.Of(Color.Black), Material.Of(Color.White)];
        // Setting Material changes the first part only, and must do so in the renderer's own list:
        // other renderers may hold the shared array, whose first entry has to stay black.
        new SceneObject().Spawn().Add(new Renderer(mesh, shared)).Material = Material.Of(Red);

        Assert.Equal([Red, Color.White], Instances(List.Solid).Select(instance => instance.Color));
        Assert.Equal(Color.Black, shared[0].Color);
    }

    [Fact]
    public void An_objects_own_colour_gives_way_to_a_forced_palette()
    {
        // Every palette entry is black, so the cube turns black whichever entry its material
        // points to.
        Host.Rendering.Globals.SetVectors("palettes", [.. Enumerable.Repeat<Vector4>(Color.Black, 780)]);
        Cube(0).ColorOverride = Red;
        Assert.Equal(Red, List.Solid[0].Instances[0].Color);

        Host.Rendering.Globals.SetFloat("forcePaletteColor", 1);
        Assert.Equal(Color.Black, List.Solid[0].Instances[0].Color);
    }

    [Fact]
    public void Every_face_of_the_builders_solids_looks_outwards()
    {
        Mesh[] solids =
        [
            Mesh.Cube,
            new MeshBuilder().Taper(Vector3.Zero, Vector3.One, 0).Build(),
            new MeshBuilder().Prism(Vector3.Zero, 1, 0.5f, 1, 7).Build(),
            new MeshBuilder().Lathe(7, (-1, 0.5f), (0, 1), (1, 0.5f)).Build(),
        ];

        // Each solid is convex and has the origin inside, so a normal looks outwards exactly when
        // it points the same way as the position of its corner.
        Assert.All(
            solids.SelectMany(solid => solid.Parts[0].Vertices.ToArray()),
            vertex => Assert.True(Vector3.Dot(vertex.Position, vertex.Normal) > 0));

        // The lathe's sections meet at height 0, where a lid would be hidden inside.
        Assert.DoesNotContain(
            solids[^1].Parts[0].Vertices.ToArray(), vertex => vertex.Position.Y == 0 && MathF.Abs(vertex.Normal.Y) == 1);
    }

    [Fact]
    public void Faces_share_corners_only_where_they_lie_in_one_plane_with_one_shade()
    {
        var part = new MeshBuilder()
            .Face(new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0))
            .Face(new(1, 0, 0), new(1, 0, 1), new(2, 0, 1), new(2, 0, 0))
            .Shaded(0.5f).Face(new(2, 0, 0), new(2, 0, 1), new(3, 0, 1), new(3, 0, 0))
            .Face(new(3, 0, 0), new(3, 0, 1), new(3, -1, 1), new(3, -1, 0))
            .Prism(new Vector3(5, 0, 0), 1, 0, 1, 4)
            .Build().Parts[0];

        // The first two squares meet along an edge, the third differs in shade, the fourth in facing; the cone has five faces.
        Assert.Equal(6 + 4 + 4 + 4 * 3 + 4, part.Vertices.Length);
        var (vertices, indices) = (part.Vertices.ToArray(), part.Indices.ToArray());
        // Four squares have two triangles each, the cone's four sides one each, as their upper
        // edge shrinks to a point, and its square base two: 14 in all.
        Assert.Equal(2 * 4 + 4 + 2, indices.Length / 3);
        Assert.All(indices.Chunk(3), triangle =>
        {
            var (a, b, c) = (vertices[triangle[0]], vertices[triangle[1]], vertices[triangle[2]]);
            // The winding of a triangle decides which side is its front, so the normal worked out
            // from the corner order must agree with the one stored at the corners.
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(normal.Length() > 1e-6f, "a triangle without area");
            Assert.All([a, b, c], corner =>
            {
                Assert.Equal(a.Shade, corner.Shade);
                Assert.True(Vector3.Dot(Vector3.Normalize(normal), corner.Normal) > 0.9999f);
            });
        });
    }

    [Fact]
    public void A_thing_only_stretched_brings_only_the_faces_that_may_face_the_camera_and_a_turned_one_all()
    {
        camera.Transform.Rotation = Quaternion.LookingAlong(new Vector3(3, -3, 5));
        // Stretching along the axes leaves each face's direction as it was, so the faces turned
        // away can be left out beforehand.
        Cube(0).Transform.LocalScale = new Vector3(2, 0.5f, 1.5f);
        Cube(2).Transform.LocalRotation = Quaternion.Euler(0, 30, 0);
        // A negative scale mirrors the cube, and it is drawn whole like the turned one.
        Cube(-2).Transform.LocalScale = new Vector3(-1, 1, 1);

        var batches = List.Solid.ToArray();
        var whole = Assert.Single(batches, batch => batch.Part == Mesh.Cube.Parts[0]);
        Assert.Equal([-2, 2], whole.Instances.ToArray().Select(drawn => drawn.Position.X).Order());

        // The camera looks down, forwards and to the right, so the top, the left side and the front are seen.
        var seen = Assert.Single(batches, batch => batch.Part != Mesh.Cube.Parts[0]).Part;
        var (vertices, indices) = (seen.Vertices.ToArray(), seen.Indices.ToArray());
        Assert.Equal(3 * 2, indices.Length / 3);
        // The sum gives each direction its own rank, so the order is fixed: Back -4, Left -1, Up
        // 2.
        Assert.Equal(
            [Vector3.Back, Vector3.Left, Vector3.Up],
            vertices.Select(vertex => vertex.Normal).Distinct().OrderBy(normal => normal.X + 2 * normal.Y + 4 * normal.Z));
    }

    /// <summary>
    /// The limit is a scale of 2. Turned by 45 degrees, the box around the shape grows from 1.73 to
    /// 2.24 corner to corner, so 1.9 would pass the limit if the turned box were measured; it must
    /// stay coarse. A picture of double height makes scale 1 count as 2, which is no longer below
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 1, true)]
    [InlineData(3, 3, 3, 0, 1, false)]
    [InlineData(1, 3, 1, 0, 1, false)] // the longest axis counts
    [InlineData(1, 1, 1, 45, 1, true)] // turning makes it no larger
    [InlineData(1.9f, 1.9f, 1.9f, 45, 1, true)]
    [InlineData(1, 1, 1, 0, 2, false)] // a picture twice the display's height
    public void A_shape_small_on_the_screen_is_drawn_with_its_coarse_version(
        float x, float y, float z, float turn, int pictureScale, bool isCoarse)
    {
        var fine = new MeshBuilder().Prism(Vector3.Zero, 0.5f, 0.5f, 1, 24).Build();
        var coarse = new MeshBuilder().Prism(Vector3.Zero, 0.5f, 0.5f, 1, 8).Build();

        // Coarse while it is less than twice as large as it is built: the camera shows 72 pixels to the unit.
        var shape = fine.WithCoarse(coarse, fine.Bounds.Size.Length() * 2 * 72);
        camera.Transform.Rotation = Quaternion.LookingAlong(new Vector3(3, -3, 5));
        var renderer = new SceneObject().Spawn().Add(new Renderer(shape, Material.OfPalette(1)));
        renderer.Transform.LocalScale = new Vector3(x, y, z);
        renderer.Transform.LocalRotation = Quaternion.Euler(0, turn, 0);

        var list = Host.Rendering.BuildDrawLists(Host.Display.Height * pictureScale)[0];
        var drawn = Assert.Single(list.Solid.ToArray()).Part;
        var expected = isCoarse ? coarse : fine;

        // What the camera cannot see is left out of the coarse version too.
        Assert.Same(turn == 0 ? expected.Parts[0].SeenAlong(list.View.Forward) : expected.Parts[0], drawn);
    }

    [Fact]
    public void A_coarse_version_needs_as_many_parts_and_gets_its_size_from_its_roundest_curve()
    {
        var twoParts = new MeshBuilder().Box(Vector3.Zero, Vector3.One).NextPart().Box(Vector3.Up, Vector3.One).Build();
        Assert.Throws<ArgumentException>(() => twoParts.WithCoarse(Mesh.Cube, 100));

        // A circle of radius 0.5 with 8 sides strays by 0.038 units at the middle of a side. With a box of 1.73 units
        // from corner to corner it is allowed 0.4 of a pixel there up to 18 pixels across.
        var prism = new MeshBuilder().Prism(Vector3.Zero, 0.5f, 0.5f, 1, 24).Build();
        // Each pair is a radius and its number of sides. The strays are about 0.038, 0.015 and
        // 0.017, so the first pair is the worst and sets the size.
        var coarse = prism.WithCoarse(prism, (0.5f, 8), (0.2f, 8), (0.5f, 12));
        var (corner, next) = (new Vector3(0, 0, 0.5f), new Vector3(MathF.Sin(MathF.Tau / 8), 0, MathF.Cos(MathF.Tau / 8)) / 2);
        // The middle of a side lies nearest to the axis, so the gap from there to the radius is
        // the largest error of the outline.
        float stray = 0.5f - ((corner + next) / 2).Length();
        Assert.Equal(0.4f, stray * coarse.CoarseBelow / prism.Bounds.Size.Length(), 3);
    }

    private static Renderer Cube(float x) =>
        new SceneObject().At(x, 0, 0).Spawn().Add(new Renderer(Mesh.Cube, Material.OfPalette(1)));

    /// <summary>
    /// Keeps the order of the batches and of the instances in them, which the test of translucent
    /// things relies on.
    /// </summary>
    private static IEnumerable<DrawInstance> Instances(ReadOnlySpan<Batch<DrawInstance>> batches) =>
        batches.ToArray().SelectMany(batch => batch.Instances.ToArray());

    /// <summary>
    /// Sorted, so that tests do not depend on how solid things are batched.
    /// </summary>
    private static float[] Places(ReadOnlySpan<Batch<DrawInstance>> batches) =>
        [.. Instances(batches).Select(drawn => drawn.Position.X).Order()];
}
