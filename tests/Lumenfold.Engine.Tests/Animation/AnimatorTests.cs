/*
 * Runs an Animator on a chest whose lid is its one moving part, and reads the outcome from the
 * lid's height. The lid rests at 2 and the Rise clip lifts it by 1 within a second, so a height
 * tells how far the clip has run. Each test spawns its own chest in a fresh TestHost.
 */
namespace Lumenfold.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private static readonly AnimationState Rest = new("Rest");
    private static readonly AnimationState Rise = new("Rise", 1, (pose, t) => pose["Lid"].Lift(t)) { Trigger = "Open" };

    private readonly TestHost host = new();
    private readonly SceneObject lid = new SceneObject("Lid").At(0, 2, 0);

    private float Height => lid.Transform.LocalPosition.Y;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_runs_at_the_animators_speed_and_its_last_pose_is_held_for_free()
    {
        int samples = 0;
        var animator = Spawn(new(Rest, Rise with { Clip = Rise.Clip + ((_, _) => samples++) }));
        animator.Speed = 2;
        animator.Play("Rise");

        host.RunSeconds(0.25);
        // A quarter of a second at double speed is half the clip: 2 + 0.5.
        Assert.Equal(2.5f, Height, 0.01f);

        host.RunSeconds(5);
        Assert.Equal(3, Height);
        // At double speed the clip lasts half a second. The five seconds of holding add no
        // samples.
        Assert.InRange(samples, 30, 31);
    }

    [Fact]
    public void Layers_add_up_and_a_state_that_ends_leaves_its_parts_at_rest()
    {
        var hover = new AnimationState("Hover", 1, (pose, _) => pose["Lid"].Lift(10)) { Loops = true };
        var animator = Spawn(new(new AnimationLayer(Rest, Rise with { Next = "Rest" }), new AnimationLayer(hover)));
        animator.SetTrigger("Open");

        host.RunSeconds(0.5);
        // The hover layer gives 10 and the half-run rise 0.5, on top of the rest height of 2. Once
        // Rise has gone on to Rest, its share is gone and 12 remains.
        Assert.Equal(12.5f, Height, 0.01f);

        host.RunSeconds(1);
        Assert.Equal(12, Height);
    }

    [Fact]
    public void The_last_trigger_of_a_frame_wins_unless_it_is_taken_back()
    {
        var animator = Spawn(new(Rest with { Trigger = "Close" }, Rise));
        animator.SetTrigger("Open");
        animator.SetTrigger("Close");
        host.RunFrames();
        Assert.True(animator.IsIn("Rest"));

        animator.SetTrigger("Open");
        animator.SetTrigger("Close");
        // With Close withdrawn, the earlier Open still counts; it has not been lost to the later
        // trigger.
        animator.ResetTrigger("Close");
        host.RunFrames();
        Assert.True(animator.IsIn("Rise"));
    }

    [Fact]
    public void A_parameter_wakes_a_resting_animator()
    {
        var animator = Spawn(new(Rest with { Transitions = [new("Rise", a => a.GetBool("open"))] }, Rise));
        host.RunSeconds(1);
        Assert.Equal(2, Height);

        animator.SetBool("open", true);
        host.RunSeconds(2);
        Assert.Equal(3, Height);
    }

    [Fact]
    public void Disabling_restores_the_rest_pose_and_a_state_played_meanwhile_waits_for_the_enabling()
    {
        var animator = Spawn(new(Rest, Rise));
        animator.Play("Rise");
        host.RunSeconds(0.5);

        animator.Enabled = false;
        Assert.Equal(2, Height);

        animator.Play("Rise");
        host.RunSeconds(1);
        animator.Enabled = true;
        host.RunSeconds(0.25);
        // The second spent disabled doesn't count: the clip starts at the enabling, so a quarter
        // of a second gives 2.25 and not 3.
        Assert.Equal(2.25f, Height, 0.01f);
    }

    private Animator Spawn(AnimatorController controller) =>
        new SceneObject("Chest").With(new Animator(controller)).WithChildren(lid).Spawn().Require<Animator>();
}
