/*
 * Draws small scenes of blocks with the real renderer and judges the pixels. A test places blocks,
 * sets the shared effects profile and calls host.Draw, which runs a frame and captures it; Seen
 * then projects a world point through the camera to find the pixel to judge. Other checks compare
 * two captures or count pixels by colour. xUnit makes a new instance for each test, so host,
 * effects and camera start afresh.
 */
namespace Lumenfold.Window.Tests;

public sealed class SceneDrawingTests : IDisposable
{
    private static readonly Vector3 Sight = new(3, -3, 5);
    private static readonly Color Sky = new(0.1f, 0.1f, 0.2f);
    private static readonly Color Stone = new(0.8f, 0.5f, 0.3f);
    private static readonly Material Ground = Material.Of(Stone) with { Pattern = Pattern.Cells };

    private readonly DrawingHost host = new();
    private readonly PostProcessingProfile effects = new();
    private readonly Camera camera;

    /// <summary>
    /// Field initializers run before this body, so the host exists when the camera spawns. The
    /// camera holds the same profile that the tests change afterwards.
    /// </summary>
    public SceneDrawingTests() => camera = new SceneObject().Rotated(Quaternion.LookingAlong(Sight)).Spawn()
        .Add(new Camera { Size = 3, BackgroundColor = Sky, PostProcessing = effects });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_block_shows_its_colour_on_top_a_darker_front_and_a_still_darker_left()
    {
        Block(Vector3.Zero);

        var picture = host.Draw();

        Assert.True(Seen(picture, Vector3.Up / 2).IsNear(Stone));
        // The front's red must lie at least 0.1 above the left's and be at most 0.7, which is 0.1
        // below Stone's 0.8.
        Assert.InRange(Seen(picture, Vector3.Back / 2).R, Seen(picture, Vector3.Left / 2).R + 0.1f, Stone.R - 0.1f);
        Assert.True(picture.At(0, 0).IsNear(Sky));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nothing_tells_a_neighbour_from_a_cell_that_only_looks_like_one(bool withEffects)
    {
        effects.AmbientOcclusion = effects.AntiAliasing = effects.Bloom = withEffects;
        Block(Vector3.Zero);
        SceneObject[] neighbours = [Block(new Vector3(1, 0, 0)), Block(new Vector3(0, 1, 1))];
        var real = host.Draw();

        // Moved along the line of sight, a block keeps its place in the picture but no longer
        // touches the first one. Sight is in whole cells, so the block still lands on the grid.
        foreach (var neighbour in neighbours)
            neighbour.Transform.Position += Sight;

        Assert.InRange(PixelsThatDiffer(real, host.Draw()), 0, 20);
    }

    [Fact]
    public void A_slab_looks_like_the_cells_that_it_was_merged_from()
    {
        SceneObject[] cells = [.. Enumerable.Range(0, 6).Select(i => Block(new Vector3(i % 2, 0, i / 2)))];
        var apart = host.Draw();

        Array.ForEach(cells, cell => cell.DestroyNow());
        // The six cells fill x from -0.5 to 1.5 and z from -0.5 to 2.5, so one block centred at
        // (0.5, 0, 1) and scaled by (2, 1, 3) covers the same space.
        Block(new Vector3(0.5f, 0, 1)).Scaled(new Vector3(2, 1, 3));
        var merged = host.Draw();

        Assert.InRange(PixelsThatDiffer(apart, merged), 0, 20);
        Assert.True(Seen(merged, new Vector3(0.5f, 0.5f, 1)).R < Stone.R - 0.05f, "No line parts the cells.");
    }

    [Fact]
    public void Ambient_occlusion_darkens_a_corner_but_not_the_open_floor()
    {
        Block(Vector3.Zero).Scaled(new Vector3(5, 1, 5));
        Block(new Vector3(0, 1, 1));
        effects.AmbientOcclusion = true;

        var picture = host.Draw();

        // The raised block's front face stands at z = 0.5, so this point is 0.08 from the corner,
        // and the next one is 1.5 away.
        Assert.True(Seen(picture, new Vector3(0, 0.5f, 0.42f)).R < Stone.R - 0.05f);
        Assert.True(Seen(picture, new Vector3(0, 0.5f, -1)).IsNear(Stone));
    }

    [Fact]
    public void Anti_aliasing_blends_the_outline()
    {
        Block(Vector3.Zero, Material.Of(Stone) with { Unlit = true });
        Assert.Equal(0, Blended(host.Draw()));

        effects.AntiAliasing = true;
        Assert.InRange(Blended(host.Draw()), 200, 1000);

        static int Blended(Picture picture) => 1280 * 720 - picture.Find(Stone).Count - picture.Find(Sky).Count;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Bloom_spreads_the_light_of_what_glows(float glow, bool shines)
    {
        Block(Vector3.Zero, Material.Of(Stone) with { Glow = glow });
        effects.Bloom = true;

        // The point lies 0.1 beyond the block's right side, where red stays near the sky's 0.1
        // unless light spreads.
        Assert.Equal(shines, Seen(host.Draw(), new Vector3(0.6f, 0, -0.5f)).R > Sky.R + 0.05f);
    }

    [Fact]
    public void Motion_blur_leaves_a_trail_that_fades()
    {
        var block = Block(Vector3.Zero);
        effects.MotionBlur = true;
        host.Draw();

        block.At(3, 0, 0);
        Assert.InRange(Seen(host.Draw(), Vector3.Up / 2).R, Sky.R + 0.1f, Stone.R - 0.1f);

        for (int frame = 0; frame < 5; frame++)
            host.Draw();

        Assert.True(Seen(host.Draw(), Vector3.Up / 2).IsNear(Sky));
    }

    [Fact]
    public void A_texture_slides_in_with_the_viewport_of_the_camera_that_shows_it()
    {
        Block(Vector3.Zero);
        var whole = host.Draw();
        camera.TargetTexture = new RenderTexture("Mirror");
        new SceneObject().Spawn().Add(new Camera
        {
            BackgroundTexture = camera.TargetTexture,
            Layers = Layer.None,
            Viewport = new Rect(0.25f, 0, 1, 1),
        });

        var slid = host.Draw();

        // A quarter of 1280 is 320, so column 319 is the last one left black, and the block's
        // pixels move right by 320, unscaled because the viewport keeps its full size.
        Assert.Equal(Color.Black, slid.At(319, 360));
        Assert.Equal(whole.Find(Stone).Select(place => place + new Vector2(320, 0)), slid.Find(Stone));
    }

    [Theory]
    [InlineData(320, 180)]
    [InlineData(2560, 1440)]
    public void A_capture_of_another_size_shows_the_same_view(int width, int height)
    {
        Block(new Vector3(2, 1, 0));

        var picture = host.Draw(width, height);

        Assert.True(Seen(picture, new Vector3(2, 1.5f, 0)).IsNear(Stone));
        Assert.True(Seen(picture, Vector3.Zero).IsNear(Sky));
    }

    private static SceneObject Block(Vector3 cell, Material? material = null) =>
        new SceneObject().At(cell).With(new Renderer(Mesh.Cube, material ?? Ground)).Spawn();

    private static int PixelsThatDiffer(Picture a, Picture b) => Enumerable.Range(0, a.Width * a.Height)
        .Count(i => !a.At(i % a.Width, i / a.Width).IsNear(b.At(i % a.Width, i / a.Width)));

    private Color Seen(Picture picture, Vector3 point)
    {
        // Viewport heights count from the bottom and picture rows from the top, hence 1 - Y.
        // Places are fractions, so they fit a capture of another size.
        var place = camera.WorldToViewport(point);
        return picture.At((int)(place.X * picture.Width), (int)((1 - place.Y) * picture.Height));
    }
}
