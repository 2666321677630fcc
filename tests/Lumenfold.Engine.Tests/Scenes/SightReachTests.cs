namespace Lumenfold.Engine.Tests;

/// <summary>A look that would reach further than a camera's margin allows is refused where it is made.</summary>
public sealed class SightReachTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // A cube of one cell has room for 0.5 + 1.5 on each side. The part is 0.2 across, and swells to 0.4 as it lifts.
    [Theory]
    [InlineData(1.7f, 0, null)]
    [InlineData(2.5f, 0, "more than 1.5 beyond its cell")]
    [InlineData(1.9f, 0, "more than 1.5 beyond its cell")]
    [InlineData(0, 1.7f, null)]
    [InlineData(0, 1.9f, "more than 1.5 beyond its cell")]
    public void A_picture_may_stand_out_of_its_cell_by_the_overhang_and_no_more(float partAt, float lift, string? refusal)
    {
        var error = Record.Exception(() => Sight.CheckReach(Look(partAt, lift, size: 1, onPart: false)));
        if (refusal is null)
            Assert.Null(error);
        else
            Assert.Contains(refusal, Assert.IsType<InvalidOperationException>(error).Message);
    }

    [Fact]
    public void A_mover_may_carry_what_it_shows_by_the_pose_reach_and_no_more()
    {
        // A large block has room in its cell for a long lift, but the margin that cameras look with around the part has not.
        var error = Assert.Throws<InvalidOperationException>(() => Sight.CheckReach(Look(0, lift: 2.5f, size: 8, onPart: true)));
        Assert.Contains("more than 2 beyond where", error.Message);
        Sight.CheckReach(Look(0, lift: 1.8f, size: 8, onPart: true));
    }

    [Fact]
    public void A_look_is_left_at_rest_after_its_check()
    {
        var look = Look(partAt: 0.5f, lift: 1, size: 1, onPart: false);
        Sight.CheckReach(look);
        var part = look.Transform[0];
        Assert.Equal((new Vector3(0.5f, 0, 0), new Vector3(0.2f)), (part.LocalPosition, part.LocalScale));
    }

    /// <summary>
    /// A cube of a size, and beside it a small part that an animator lifts, and swells in a second layer. Lengths are in
    /// the world's units, whatever the cube's size.
    /// </summary>
    private static SceneObject Look(float partAt, float lift, float size, bool onPart)
    {
        var rise = new AnimatorController(
            new AnimationLayer(new("Rest"), new AnimationState("Rise", 1, (pose, t) => pose["Part"].Lift(lift / size * t))),
            new AnimationLayer(new("Rest"), new AnimationState("Swell", 1, (pose, t) => pose["Part"].Scale(1 + t))));
        var part = new SceneObject("Part").At(partAt / size, 0, 0).Scaled(0.2f / size)
            .With(new Renderer(Mesh.Cube, Material.Of(Color.White)));
        var look = new SceneObject("Look").Scaled(size).With(new Renderer(Mesh.Cube, Material.Of(Color.White)));
        (onPart ? part : look).With(new Animator(rise));
        return look.WithChildren(part);
    }
}
