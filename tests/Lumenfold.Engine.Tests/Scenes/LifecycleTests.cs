/*
 * Checks the order in which components are created, enabled, run and destroyed, and how signals,
 * routines and transforms follow their objects. Probes write each hook into one shared journal,
 * and a test compares the whole text, so an extra or missing call fails as surely as a wrong
 * order. TakeJournal empties the journal, so each comparison covers only what happened since the
 * last.
 */
namespace Lumenfold.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_is_created_whole_before_those_of_it_that_are_still_enabled_are_enabled()
    {
        Probe parent = new("parent", journal), child = new("child", journal), hidden = new("hidden", journal);
        // The parent is switched off after its own creation but before any enabling, so its enable
        // must never appear, nor its disable later on.
        child.Reactions["create"] = () => parent.Enabled = false;
        var tree = new SceneObject().With(parent).WithChildren(
            new SceneObject().With(child), new SceneObject().With(hidden).Inactive());
        Assert.Empty(journal);

        tree.Spawn();
        Assert.Equal("parent.create child.create child.enable", TakeJournal());

        // What is inactive at spawning is not even created; its first activation does both.
        hidden.Object.SetActive(true);
        tree.SetActive(false);
        tree.SetActive(true);
        Assert.Equal("hidden.create hidden.enable child.disable hidden.disable child.enable hidden.enable", TakeJournal());
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_destroys_last()
    {
        var probe = Spawn("a");
        // The inner wait is made during the frame and still ends in that same frame, after the
        // late hooks.
        probe.After(Wait.NextFrame, () => probe.After(Wait.EndOfFrame, () => journal.Add("drawn")));
        probe.After(Wait.NextFrame, () => journal.Add("routine"));
        Host.MainThread.Post(_ => journal.Add("posted"), null);
        // Destroy only marks the object: it lives through the coming frame, whereas DestroyNow
        // would end it here. The second frame then adds nothing to the journal.
        probe.Object.Destroy();
        Assert.NotNull(probe.IfAlive());

        host.RunFrames(2);

        Assert.Equal("a.first a.frame routine posted a.late drawn a.disable a.destroy", TakeJournal());
        Assert.Null(probe.IfAlive());
        Assert.Null(Host.Scenes.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void Components_switched_in_mid_frame_neither_run_stale_nor_skip_their_first_frame()
    {
        Probe a = Spawn("a"), b = Spawn("b"), c = Spawn("c");
        c.Enabled = false;
        // Here b is switched off with its turn still to come and must be passed over. c joins too
        // late for this frame's hook, so it gets first and late now, and frame from the next one
        // on.
        a.Reactions["frame"] = () => (b.Enabled, c.Enabled) = (false, true);
        journal.Clear();

        host.RunFrames();
        Assert.Equal("a.first b.first a.frame b.disable c.enable c.first a.late c.late", TakeJournal());

        host.RunFrames();
        Assert.Equal("a.frame c.frame a.late c.late", TakeJournal());
    }

    [Fact]
    public void A_fault_in_a_hook_a_routine_or_a_listener_is_logged_and_the_rest_goes_on()
    {
        Probe faulty = Spawn("faulty"), sound = Spawn("sound");
        faulty.Reactions["frame"] = () => throw new InvalidOperationException("in a hook");
        faulty.Reactions["heard"] = () => throw new InvalidOperationException("in a listener");
        var routine = faulty.After(Wait.NextFrame, () => throw new InvalidOperationException("in a routine"));
        var signal = new Signal();
        faulty.Hear(signal);
        sound.Hear(signal);

        host.RunFrames();
        signal.Raise();

        // Each fault comes before sound has had its turn, so sound's entries show that the loop
        // went on.
        Assert.EndsWith("sound.frame faulty.late sound.late faulty.heard sound.heard", TakeJournal());
        Assert.False(routine.IsRunning);
        Assert.All(["in a hook", "in a routine", "in a listener"], host.Log.ExpectError);
    }

    [Fact]
    public void A_subscription_ends_on_disabling_unless_it_is_for_life()
    {
        Probe brief = Spawn("brief"), lifelong = Spawn("lifelong");
        var signal = new Signal();
        brief.Hear(signal);
        lifelong.HearForLife(signal);
        // Disabling drops the subscription made with Hear; the one for life ends only with the
        // component.
        brief.Enabled = lifelong.Enabled = false;
        journal.Clear();

        signal.Raise();
        Assert.Equal("lifelong.heard", TakeJournal());

        lifelong.DestroyNow();
        Assert.False(signal.HasListeners);
    }

    [Fact]
    public void A_world_position_follows_every_ancestor()
    {
        var root = new SceneObject().At(10, 0, 0).WithChildren(new SceneObject().At(1, 0, 0).As(out var child)).Spawn();
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);

        // A quarter turn about the upward axis takes +x to -z, so the child's offset of 1 lands at
        // z = -1. Setting the world position undoes the turn: the offset (0, 2, -3) becomes (3, 2,
        // 0) locally.
        root.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
        Assert.True(child.Transform.Position.IsAt(new Vector3(10, 0, -1)));

        child.Transform.Position = new Vector3(10, 2, -3);
        Assert.True(child.Transform.LocalPosition.IsAt(new Vector3(3, 2, 0)));
    }

    /// <summary>
    /// Clears the shared journal, so entries of creation, and any that earlier probes left, are
    /// gone.
    /// </summary>
    private Probe Spawn(string name)
    {
        var probe = new SceneObject().Spawn().Add(new Probe(name, journal));
        journal.Clear();
        return probe;
    }

    private string TakeJournal()
    {
        string text = string.Join(' ', journal);
        journal.Clear();
        return text;
    }
}
