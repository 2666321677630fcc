/*
 * Compares things near a fixed camera with their twins far off, which come into view when the
 * roaming camera is moved there. The near one runs all the time and so serves as the measure for
 * the far one, which must match it as soon as it is seen. Chest, Lidded, Opener and Block build
 * the things, LookAt moves the camera, and FramesSeen counts the frames in which a looks-only hook
 * ran. Heights are those of a lid that rests at 2.
 */
namespace Lumenfold.Engine.Tests;

/// <summary>Work that only shows waits while no camera may see it, and is where it should be once one does.</summary>
public sealed class SightTests : IDisposable
{
    private const float FarOff = 1000;

    private static readonly AnimationState Rest = new("Rest");
    private static readonly AnimationState Rise = new("Rise", 1, (pose, t) => pose["Lid"].Lift(t)) { Trigger = "Open" };

    private readonly TestHost host = new();

    /// <summary>It starts far on the other side; another camera keeps the near things in sight.</summary>
    private readonly Camera roaming = new SceneObject("Roaming eye").At(-FarOff, 0, 0).Spawn().Add(new Camera());

    /// <summary>
    /// Stands at the origin and stays there, so the near things remain in sight wherever the
    /// roaming camera goes.
    /// </summary>
    public SightTests() => new SceneObject("Fixed eye").Spawn().Add(new Camera());

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_animator_out_of_sight_is_not_posed_and_comes_into_sight_as_if_it_had_been_seen_all_along()
    {
        var (near, nearLid) = Chest(0);
        var (far, farLid) = Chest(FarOff);
        host.RunFrames();

        near.SetTrigger("Open");
        far.SetTrigger("Open");
        host.RunSeconds(0.25);
        Assert.Equal(2.25f, Height(nearLid), 0.01f);
        // The trigger has been set, but the lid has not been touched: still at its rest height.
        Assert.Equal(2, Height(farLid));

        // Asked out of sight, it moves on first, so the trigger counts from when it was set.
        host.RunSeconds(1.5);
        near.Play("Rise");
        far.Play("Rise");
        Assert.True(far.IsIn("Rise"));
        host.RunSeconds(0.5);
        Assert.Equal(2, Height(farLid));

        LookAt(FarOff);
        host.RunFrames();
        // The near lid is the yardstick, not a fixed number: the far one has to land where steady
        // posing would have brought it.
        Assert.Equal(Height(nearLid), Height(farLid), 0.001f);
    }

    [Fact]
    public void An_animator_that_does_not_wait_is_posed_out_of_sight()
    {
        // The renderer gives the lid something to be seen by; without it, this would not show that
        // the animator runs while out of sight.
        var lid = new SceneObject("Lid").At(0, 2, 0).With(new Renderer(Mesh.Cube, Material.Of(Color.White)));
        var animator = new SceneObject("Chest").At(FarOff, 0, 0)
            .With(new Animator(new(Rest, Rise)) { WaitsOutOfSight = false }).WithChildren(lid).Spawn().Require<Animator>();
        host.RunFrames();

        animator.SetTrigger("Open");
        host.RunSeconds(0.25);
        Assert.Equal(2.25f, Height(lid), 0.01f);
    }

    [Fact]
    public void What_the_cameras_late_move_brings_into_sight_is_caught_up_before_the_frame_is_drawn()
    {
        var (_, nearLid) = Chest(0, play: true);
        var (_, farLid) = Chest(FarOff, play: true);
        var counter = new SceneObject("Counter").At(FarOff, 0, 0).With(new Renderer(Mesh.Cube, Material.Of(Color.White)))
            .Spawn().Add(new FramesSeen());
        host.RunSeconds(0.5);
        Assert.Equal(0, counter.Count);
        Assert.Equal(2, Height(farLid));

        // The camera moves in the late hook, after the frame's ordinary hooks have run. The far
        // lid and the counter must still catch up within that same frame.
        roaming.Object.Add(new MoveInLateHook { To = new Vector3(FarOff, 0, 0) });
        host.RunFrames();
        Assert.Equal(Height(nearLid), Height(farLid), 0.001f);
        Assert.Equal(1, counter.Count);

        host.RunFrames(3);
        // One frame from the catching up and three ordinary ones; a count of 5 would mean that the
        // first had run twice.
        Assert.Equal(4, counter.Count);
    }

    [Fact]
    public void Coming_into_sight_and_leaving_it_allocates_nothing()
    {
        Chest(0, play: true);
        Chest(FarOff, play: true);
        new SceneObject("Counter").At(FarOff, 0, 0).With(new Renderer(Mesh.Cube, Material.Of(Color.White)))
            .Spawn().Add(new FramesSeen());

        long allocated = 0;
        // The second pass overwrites the first one's figure, so what is allocated once, on first
        // use, isn't counted.
        for (int pass = 0; pass < 2; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int trip = 0; trip < 4; trip++)
            {
                // Even trips go to the far things and odd ones back. Four trips end out of their
                // sight, so both passes start alike.
                LookAt(trip % 2 == 0 ? FarOff : -FarOff);
                host.RunFrames(2);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void What_was_switched_out_of_sight_shows_as_it_was_left_when_a_camera_arrives()
    {
        var (near, nearLid) = Chest(0, play: true);
        var (far, farLid) = Chest(FarOff, play: true);
        var left = Block(FarOff + 3);
        var moved = Block(FarOff + 6);
        host.RunSeconds(0.5);

        // Off and on again out of sight, as blocks on a beat; the chests alike near and far.
        foreach (var component in new Component[] { near, far, farLid.Require<Renderer>(), nearLid.Require<Renderer>() })
            component.Enabled = false;

        Switch(left, false);
        Switch(moved, false);
        host.RunSeconds(0.25);
        // The animators were switched off first and come on last, so the renderers change while
        // their animator is off. Near and far go through the same order, or their heights could
        // not be compared.
        foreach (var component in new Component[] { nearLid.Require<Renderer>(), farLid.Require<Renderer>(), near, far })
            component.Enabled = true;

        near.Play("Rise");
        far.Play("Rise");
        // Moved while it is off, so nothing may be drawn at the old place, FarOff + 6, once the
        // camera arrives.
        moved.Transform.Position = new Vector3(FarOff + 9, 0, 0);
        Switch(moved, true);
        host.RunSeconds(0.25);

        // Drawn over the fixed eye, it alone shows on the screen.
        roaming.Depth = 1;
        LookAt(FarOff);
        host.RunFrames();
        Assert.Equal(Height(nearLid), Height(farLid), 0.001f);
        Assert.True(farLid.Require<Renderer>().MayBeSeen);
        var drawn = Drawn();
        Assert.Contains(At(farLid.Require<Renderer>()), drawn);
        Assert.Contains(At(moved), drawn);
        Assert.DoesNotContain(FarOff + 6, drawn);
        Assert.DoesNotContain(At(left), drawn);
        Assert.True(moved.MayBeSeen);
        // It was off when the camera came, so its hook has not run in any frame so far.
        Assert.Equal(0, left.Object.Require<FramesSeen>().Count);

        // What stayed off comes back where it stands, seen and drawn, its looks-only hook running again.
        Switch(left, true);
        host.RunFrames();
        Assert.True(left.MayBeSeen);
        Assert.Contains(At(left), Drawn());
        Assert.Equal(1, left.Object.Require<FramesSeen>().Count);
    }

    [Fact]
    public void A_signal_heard_only_in_sight_is_made_up_from_its_moment_when_its_listener_comes_back()
    {
        var beat = new Signal();
        var (nearLid, near) = Opener(0, beat);
        var (farLid, far) = Opener(FarOff, beat);
        host.RunSeconds(0.25);

        // Raised while the far chest is out of sight: the near one hears it and opens, the far one
        // merely notes the time.
        beat.Raise();
        host.RunSeconds(0.25);
        Assert.Equal((1, 0), (near.Heard, far.Heard));
        Assert.Equal(2.25f, Height(nearLid), 0.01f);
        Assert.Equal(2, Height(farLid));

        LookAt(FarOff);
        // Coming into sight sets the trigger as of the noted time, so the far lid is already part
        // of the way up and doesn't start from 2.
        host.RunFrames();
        Assert.Equal(Height(nearLid), Height(farLid), 0.02f);

        // Back in sight, it hears again; out of it, it does not.
        beat.Raise();
        LookAt(-FarOff);
        host.RunFrames();
        beat.Raise();
        // The near one has heard all three. The far one heard just the second: the first was made
        // up for without a call to Open, and the third came after the camera had left.
        Assert.Equal((3, 1), (near.Heard, far.Heard));
    }

    [Fact]
    public void An_animator_woken_after_a_chain_of_states_stands_where_the_chain_has_taken_it()
    {
        // Each second lifts the lid by one more, so its height tells how long the chain has run.
        AnimationState Step(int index, string? next) =>
            new($"Step {index}", 1, (pose, t) => pose["Lid"].Lift(index + t)) { Next = next };
        // Step 2 lifts by 2 + t, for instance, so the height goes on rising evenly from one state
        // to the next, and a state left out would show as a jump.
        var chain = new AnimatorController(Rest, Step(0, "Step 1"), Step(1, "Step 2"), Step(2, "Step 3"), Step(3, null));
        var near = Lidded(0, chain);
        var far = Lidded(FarOff, chain);
        host.RunFrames();

        near.Animator.Play("Step 0");
        far.Animator.Play("Step 0");
        host.RunSeconds(2.5);
        // Asking for the state gives the right answer out of sight, yet the lid itself stays
        // unposed at 2.
        Assert.True(far.Animator.IsIn("Step 2"));
        Assert.Equal(2, Height(far.Lid));

        LookAt(FarOff);
        host.RunSeconds(1);
        // After 3.5 seconds the chain is halfway through Step 3, which lifts by 3 + 0.5 over the
        // rest height.
        Assert.Equal(2 + 3.5f, Height(near.Lid), 0.02f);
        Assert.Equal(Height(near.Lid), Height(far.Lid), 0.001f);
    }

    [Fact]
    public void What_is_switched_on_late_as_of_an_earlier_moment_enters_and_plays_from_it()
    {
        var entrance = new Entrance(Seconds: 1, FromScale: 0.5f, FromFlash: 0);
        var near = Lidded(0, new(Rest, Rise), entrance);
        var far = Lidded(FarOff, new(Rest, Rise), entrance);
        Component[] Parts((Animator Animator, SceneObject Lid) chest) => [chest.Lid.Require<Renderer>(), chest.Animator];
        foreach (var part in Parts(near).Concat(Parts(far)))
            part.Enabled = false;

        // The near chest is switched on in time; the far one, as a block that waited out of sight, when a camera comes.
        host.RunFrames();
        // Taken just before the near chest is switched on, as the moment that the far one is later
        // told to count from.
        var due = Sight.Now;
        foreach (var part in Parts(near))
            part.Enabled = true;

        near.Animator.Play("Rise");
        host.RunSeconds(0.25);
        LookAt(FarOff);
        // What is enabled inside this block counts as switched on at the earlier moment. The block
        // must be closed before the frame runs, and Due is null again after it.
        using (Sight.SwitchingAsOf(due))
        {
            foreach (var part in Parts(far))
                part.Enabled = true;

            // Play is given the moment too, or the clip would start now, a quarter of a second
            // behind the near one.
            far.Animator.Play("Rise", due.Posed);
        }

        host.RunFrames();
        Assert.Null(Sight.Due);
        Assert.Equal(Height(near.Lid), Height(far.Lid), 0.001f);
        // About a quarter of the one-second entrance has passed, so roughly three quarters remain.
        // A late start would leave nearly all of it.
        Assert.InRange(far.Lid.Require<Renderer>().EntranceLeft, 0.6f, 0.8f);
        Assert.Equal(near.Lid.Require<Renderer>().EntranceLeft, far.Lid.Require<Renderer>().EntranceLeft, 0.001f);
    }

    [Fact]
    public void Without_a_renderer_of_its_own_a_looks_only_hook_runs_in_every_frame()
    {
        var counter = new SceneObject("Counter").At(FarOff, 0, 0).Spawn().Add(new FramesSeen());
        host.RunFrames(3);
        // With no renderer there is nothing to judge sight by, so distance doesn't hold the hook
        // back.
        Assert.Equal(3, counter.Count);
    }

    private static float Height(SceneObject lid) => lid.Transform.LocalPosition.Y;

    /// <summary>
    /// The lid carries the renderer and the chest above it the animator, so whether the chest is in
    /// sight depends on its lid. The lid is placed relative to the chest, which keeps heights alike
    /// at any x.
    /// </summary>
    private static (Animator Animator, SceneObject Lid) Lidded(float x, AnimatorController controller, Entrance? entrance = null)
    {
        var lid = new SceneObject("Lid").At(0, 2, 0)
            .With(new Renderer(Mesh.Cube, Material.Of(Color.White)) { Entrance = entrance });
        var animator = new SceneObject("Chest").At(x, 0, 0).With(new Animator(controller)).WithChildren(lid).Spawn()
            .Require<Animator>();
        return (animator, lid);
    }

    private static (Animator Animator, SceneObject Lid) Chest(float x, bool play = false)
    {
        var lid = new SceneObject("Lid").At(0, 2, 0).With(new Renderer(Mesh.Cube, Material.Of(Color.White)));
        // A chest that plays from the start loops, so its lid is still moving whenever near and
        // far are compared; a held last pose would hide a lag.
        var animator = new SceneObject("Chest").At(x, 0, 0).With(new Animator(new(Rest, Rise with { Loops = play })))
            .WithChildren(lid).Spawn().Require<Animator>();
        if (play)
            animator.Play("Rise");

        return (animator, lid);
    }

    /// <summary>A chest that opens when a signal is raised in its sight, and makes up the last one it missed out of sight.</summary>
    private (SceneObject Lid, BeatOpener Opener) Opener(float x, Signal beat)
    {
        var (animator, lid) = Chest(x);
        var opener = animator.Object.Add(new BeatOpener(beat));
        return (lid, opener);
    }

    /// <summary>A plain block far off, with a looks-only hook that counts the frames in which it may be seen.</summary>
    private static Renderer Block(float x)
    {
        var block = new SceneObject("Block").At(x, 0, 0).With(new Renderer(Mesh.Cube, Material.Of(Color.White))).Spawn();
        block.Add(new FramesSeen());
        return block.Require<Renderer>();
    }

    /// <summary>Switches all of a block's parts, as its level does on a beat.</summary>
    private static void Switch(Renderer block, bool on) => block.Enabled = block.Object.Require<FramesSeen>().Enabled = on;

    /// <summary>Where the solid things on the screen stand along x.</summary>
    private static List<float> Drawn() => [.. Host.Rendering.BuildDrawLists().ToArray()
        .SelectMany(list => list.Solid.ToArray()).SelectMany(batch => batch.Instances.ToArray())
        .Select(instance => instance.ToWorldX.W)];

    /// <summary>
    /// Matches what Drawn reads from the instances, so a block can be looked up in that list by its
    /// place along x.
    /// </summary>
    private static float At(Component component) => component.Transform.Position.X;

    private void LookAt(float x) => roaming.Transform.Position = new Vector3(x, 0, 0);

    /// <summary>
    /// The attribute ties the hook to sight: it runs while the object's own renderer may be seen,
    /// which makes Count a record of those frames.
    /// </summary>
    [OnlyInSight]
    private sealed class FramesSeen : Component
    {
        public int Count { get; private set; }

        protected override void OnFrame() => Count++;
    }

    private sealed class BeatOpener(Signal beat) : Component
    {
        /// <summary>
        /// Minus infinity stands for a signal not raised yet, and lies before any real time.
        /// </summary>
        private double raisedAt = double.NegativeInfinity;

        public int Heard { get; private set; }

        protected override void OnEnable()
        {
            // This plain listener runs in or out of sight and keeps the time of the last raise.
            // Open, on the next line, is called in sight alone, so a missed raise leaves a time
            // but no trigger.
            beat.Add(() => raisedAt = Time.Scaled);
            ListenInSight(beat, Open);
        }

        /// <summary>
        /// Passes the noted time along, so the animator opens as from the raise and not from the
        /// return. Heard is left as it is, which lets the test tell the two ways apart.
        /// </summary>
        protected override void OnBackInSight() => Object.Require<Animator>().SetTrigger("Open", raisedAt);

        private void Open()
        {
            Heard++;
            Object.Require<Animator>().SetTrigger("Open");
        }
    }

    private sealed class MoveInLateHook : Component
    {
        public Vector3 To { get; init; }

        /// <summary>
        /// Runs in each late frame, so the camera stays at To once it has been moved.
        /// </summary>
        protected override void OnLateFrame() => Transform.Position = To;
    }
}
