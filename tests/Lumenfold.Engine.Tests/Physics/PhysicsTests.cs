/*
 * Checks sphere overlaps and ray casts against boxes placed in a fresh host. Box spawns a scaled
 * object with a collider on the test layer, and At lists the colliders around a point. No frames
 * are run, so moves, switches and removals must show in the very next query.
 */
namespace Lumenfold.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    // A layer of a game's own, on a bit that the engine does not name.
    private const Layer Solid = (Layer)(1 << 1);

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sphere_finds_a_stretched_box_once_in_each_of_its_cells_and_not_beside_it()
    {
        // Reaches from -2.5 to 6.5 in x, -0.5 to 0.5 in y and -2.5 to 0.5 in z. The points
        // expected to miss lie 0.5 outside a face, beyond the sphere's radius of 0.1.
        var slab = Box(new Vector3(2, 0, -1), size: new Vector3(9, 1, 3));

        Assert.All([new Vector3(-2, 0, -2), new(6, 0, 0), new(1.5f, 0, -0.5f)], cell => Assert.Equal([slab], At(cell)));
        Assert.All([new Vector3(-3, 0, -1), new(7, 0, -1), new(2, 1, -1), new(2, 0, 1)], cell => Assert.Empty(At(cell)));
    }

    [Fact]
    public void A_box_that_is_flat_along_any_axis_fills_nothing()
    {
        var plate = Box(Vector3.Zero, size: new Vector3(1, 0, 1));
        Box(Vector3.Right, size: new Vector3(0, 1, 1));

        Assert.All([Vector3.Zero, Vector3.Right], cell => Assert.Empty(At(cell)));
        Assert.All([Vector3.Up, Vector3.Right + Vector3.Up], top => Assert.Null(Host.Physics.Raycast(top, Vector3.Down, Solid)));

        // Being flat is not final: once the box has volume, it is found again.
        plate.Transform.LocalScale = Vector3.One;
        Assert.Equal([plate], At(Vector3.Zero));
    }

    [Fact]
    public void Queries_skip_other_layers_and_unless_asked_triggers()
    {
        var trigger = Box(Vector3.Zero, isTrigger: true);
        // Moved to another layer after its collider was added, and queries must go by the new
        // layer.
        Box(Vector3.Zero).Object.Layer = Layer.Default;

        Assert.Empty(At(Vector3.Zero));
        Assert.Null(Host.Physics.Raycast(Vector3.Up, Vector3.Down, Solid));
        // Asking for triggers does not loosen the layer filter, so the second box stays out.
        Assert.Equal([trigger], Host.Physics.OverlapSphere(Vector3.Zero, 0.1f, Solid, [], triggers: true));
    }

    [Fact]
    public void A_collider_is_found_where_it_is_now_also_when_its_parent_moved_while_it_was_off()
    {
        var parent = new SceneObject().Spawn().Transform;
        var box = Box(Vector3.Zero);
        box.Transform.SetParent(parent);
        Assert.Single(At(Vector3.Zero));

        box.Enabled = false;
        Assert.Empty(At(Vector3.Zero));
        // Moved twice while off, so on return the box must be found at 40, not at the origin or at
        // 20.
        parent.Position = new Vector3(20, 0, 0);
        Assert.Empty(At(parent.Position));
        parent.Position = new Vector3(40, 0, 0);
        box.Enabled = true;
        Assert.Equal((0, 1), (At(Vector3.Zero).Count, At(parent.Position).Count));

        box.Object.DestroyNow();
        Assert.Empty(At(parent.Position));
    }

    [Fact]
    public void A_ray_hits_the_nearest_box_ahead_at_any_distance_but_not_the_one_it_starts_in()
    {
        // About 6.56 long, so this also covers a direction that is not of unit length.
        var step = new Vector3(3, -3, 5);
        Box(Vector3.Zero);
        Box(-step);
        // Added before the nearer box, so the order of adding cannot give the right answer by
        // chance.
        Box(step * 60);
        var near = Box(step * 40);
        var deep = Box(new Vector3(0, -500, 0));

        Assert.Equal(near, Host.Physics.Raycast(Vector3.Zero, step, Solid)?.Collider);
        // The box is centred 500 below and its top face is half a unit higher, hence 499.5.
        Assert.Equal(new RayHit(deep, new(0, -499.5f, 0), 499.5f), Host.Physics.Raycast(default, Vector3.Down, Solid));
        Assert.Null(Host.Physics.Raycast(Vector3.Right, Vector3.Down, Solid));
    }

    /// <summary>
    /// The size is applied as the object's scale, and a missing size gives a unit cube.
    /// </summary>
    private static Collider Box(Vector3 center, Vector3? size = null, bool isTrigger = false) => new SceneObject()
        .At(center).Scaled(size ?? Vector3.One).OnLayer(Solid).Spawn().Add(new Collider { IsTrigger = isTrigger });

    /// <summary>
    /// Leaves triggers out, and fills a new list on each call, so results do not mix.
    /// </summary>
    private static List<Collider> At(Vector3 point) => Host.Physics.OverlapSphere(point, 0.1f, Solid, []);
}
