/*
 * Defines the figure's animator controller and the clips it plays. A clip is a function that gets
 * a pose and its progress t, and sets parts of the figure by name. The first layer follows the
 * player's state, the second squashes on the beat, the third adds a somersault for a perfect step,
 * and the last blinks or dozes. FigureLooks builds the parts under the same names and gives the
 * controller to the animator.
 */
using static Lumenfold.PlayerAnimationController;
using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

/// <summary>How the figure moves. Lengths are in beats; a step, a jump and a fall take a quarter of one.</summary>
public static class FigureAnimations
{
    /// <summary>The part that pivots on the ground, and carries all the others but the shadow.</summary>
    public const string Stance = "Stance";

    /// <summary>The part that pivots on the figure's middle.</summary>
    public const string Body = "Body";
    /// <summary>
    /// These names tie the clips to the objects that FigureLooks builds, so both sides must use the
    /// constants.
    /// </summary>
    public const string Eyes = "Eyes";
    public const string LeftWing = "Left Wing";
    public const string RightWing = "Right Wing";
    public const string Shadow = "Shadow";

    private const float SecondsUntilDozing = 12;

    /// <summary>
    /// Idling is a chain: Land for 0.5 beats, Wait for 1.5, then Gaze, so the figure starts to turn
    /// to the player two beats after it stops.
    /// </summary>
    public static AnimatorController Controller { get; } = new(
        new AnimationLayer(
            new("Gaze", 0.6f, Gaze),
            new("Wait", 1.5f) { Next = "Gaze" },
            On(PlayerState.idle, 0.5f, Land) with { Next = "Wait" },
            On(PlayerState.moving, 0.25f, Hop),
            On(PlayerState.jumping, 0.25f, Leap),
            On(PlayerState.falling, 0.25f, Drop),
            On(PlayerState.dyingFall, 0.95f, Plunge),
            On(PlayerState.dyingSpike, 0.2f, Burst),
            On(PlayerState.respawnFall, 1, FlutterDown),
            On(PlayerState.respawnSpike, 1, Reform),
            On(PlayerState.levelFinish, 1, Cheer),
            On(PlayerState.levelTransition, 0.25f, Land),
            On(PlayerState.levelStart, 1, ShakeFeathers)),
        new AnimationLayer(new("Still"), new("Squash", 0.7f, Squash) { Trigger = PlayAnimationOnBeat.BeatTrigger }),
        new AnimationLayer(new("Plain"), new("Somersault", 0.55f, Somersault) { Trigger = PerfectStep }),
        new AnimationLayer(
            new("Awake", 7, Blink) { Loops = true, Transitions = [new("Doze", IsLeftAlone)] },
            new("Doze", 2, Doze) { Transitions = [new("Awake", animator => !IsLeftAlone(animator))] }));

    /// <summary>
    /// The state's name serves as its trigger too, so whatever sets the trigger must use the enum
    /// member's exact name.
    /// </summary>
    private static AnimationState On(PlayerState state, float beats, Clip clip) =>
        new(state.ToString(), beats, clip) { Trigger = state.ToString() };

    private static bool IsLeftAlone(Animator animator) => animator.GetFloat(IdleTimer) > SecondsUntilDozing;

    /// <summary>With nothing to do, it turns to the player.</summary>
    private static void Gaze(Pose pose, float t)
    {
        // The way back to the camera, brought into the figure's own space by undoing its rotation.
        // As the figure looks along z, a viewer at x 1 and z 1 is 45 degrees round, of which 0.92,
        // or 41.4 degrees, is turned.
        var viewer = Vector3.Transform(-CameraRig.LineOfSight, Quaternion.Inverse(pose.Animator.Transform.Rotation));
        pose[Body].Turn(y: float.RadiansToDegrees(MathF.Atan2(viewer.X, viewer.Z)) * 0.92f * Ease.Overshoot(t));
    }

    // It must not look at the direction parameters, which would tell an illusion step from a plain one.
    private static void Hop(Pose pose, float t)
    {
        // Where Arc is 1, the lift is 0.26 and the shadow is down to 0.7. A beat timing of -0.5
        // then tilts the body by 17 degrees.
        pose[Stance].Lift(0.26f * Ease.Arc(t)).Stretch(0.2f * Ease.Arc(t));
        pose[Shadow].Scale(1 - 0.3f * Ease.Arc(t));
        Flap(pose, 45 * Ease.Arc(t));

        // A step off the beat stumbles: on to its beak when early, and on to its tail when late.
        pose[Body].Turn(x: -34 * Math.Clamp(pose.Animator.GetFloat(BeatTiming), -1, 1) * Ease.Arc(t));
    }

    /// <summary>
    /// The minus sign makes this a squash. It serves both the idle and the level transition state.
    /// </summary>
    private static void Land(Pose pose, float t) => pose[Stance].Stretch(-0.26f * Ease.Spring(t));

    private static void Leap(Pose pose, float t)
    {
        var animator = pose.Animator;
        // A diagonal of 1 and 1 gives a reach of 1.41. The cap of 2 keeps the tilt below between
        // -32 and 32 degrees, however long the jump.
        float reach = MathF.Min(2, float.Hypot(animator.GetFloat(HorizontalDirection), animator.GetFloat(LateralDirection)));
        float height = animator.GetFloat(VerticalDirection) > 0.5f ? 0.7f : 0.95f;
        // The stretch is 0.35 at both ends and nothing halfway, at the top of the leap.
        pose[Stance].Lift(height * Ease.Arc(t)).Stretch(0.35f * MathF.Abs(1 - 2 * t));
        pose[Body].Turn(x: reach * 16 * (2 * t - 1));
        pose[Shadow].Scale(0);
        Flap(pose, 100);
    }

    private static void Drop(Pose pose, float t)
    {
        pose[Stance].Stretch(0.45f * t);
        pose[Shadow].Scale(0);
        Flap(pose, 150 * Ease.Out(t));
    }

    /// <summary>It flaps for dear life, and then it is gone.</summary>
    private static void Plunge(Pose pose, float t)
    {
        // The figure hangs in the air for the first 18% of the clip. The scale eases in a second
        // time, so it shrinks later than it falls.
        float fall = Ease.In(Ease.Between(t, 0.18f, 1));
        pose[Stance].Lift(-5 * fall).Scale(1 - Ease.In(fall));
        pose[Body].Turn(x: 200 * fall, z: 70 * fall);
        pose[Eyes].Scale(new Vector3(1.08f, 1.4f, 1.08f));
        pose[Shadow].Scale(0);
        // Six full waves, between 45 and 155 degrees.
        Flap(pose, 100 + 55 * MathF.Sin(t * 6 * MathF.Tau));
    }

    private static void Burst(Pose pose, float t)
    {
        // Swells from 1.15 to 1.51 at t 0.6, then shrinks from 1.5 to nothing. A change to one
        // branch needs the other matched, or the size jumps.
        pose[Body].Scale(t < 0.6f ? 1.15f + t * 0.6f : 1.5f * (1 - Ease.Between(t, 0.6f, 1)));
        pose[Shadow].Scale(0);
        Flap(pose, 120);
    }

    private static void FlutterDown(Pose pose, float t)
    {
        // Starts 2.4 up, is at 1.44 halfway and lands at 0, so it comes down faster towards the
        // end.
        pose[Stance].Lift(2.4f * (1 - t * (0.6f + 0.4f * t))).Scale(Ease.Out(Ease.Between(t, 0, 0.3f)));
        pose[Shadow].Scale(t);
        Flap(pose, 85 + 45 * MathF.Sin(t * 3 * MathF.Tau));
    }

    private static void Reform(Pose pose, float t)
    {
        // Growth and spin share this span, so both are done at 0.8 and the figure then rests.
        float grown = Ease.Between(t, 0.05f, 0.8f);
        pose[Body].Scale(Ease.Overshoot(grown)).Turn(y: 360 * Ease.Out(grown));
        pose[Shadow].Scale(grown);
    }

    private static void Cheer(Pose pose, float t)
    {
        pose[Stance].Lift(0.75f * Ease.Arc(t)).Stretch(0.25f * Ease.Spring(t));
        // Two whole turns, so it ends facing the way it began.
        pose[Body].Turn(y: 720 * Ease.InOut(t));
        pose[Shadow].Scale(1 - Ease.Arc(t));
        Flap(pose, 120 * Ease.Arc(t));
    }

    private static void ShakeFeathers(Pose pose, float t)
    {
        pose[Body].Turn(z: 12 * Ease.Arc(t) * MathF.Sin(t * 3 * MathF.Tau));
        Flap(pose, 40 * Ease.Arc(t));
    }

    private static void Squash(Pose pose, float t)
    {
        pose[Stance].Stretch(-0.15f * Ease.Spring(t, 0.9f));
        Flap(pose, 22 * (1 - Ease.Out(t)));
    }

    private static void Somersault(Pose pose, float t)
    {
        pose[Stance].Lift(0.3f * Ease.Arc(t));
        // Mixes 40% steady time with 60% eased time, which makes the turn quick at first without
        // stalling at the end.
        pose[Body].Turn(x: 360 * float.Lerp(t, Ease.Out(t), 0.6f));
        // The flash is set on the renderer itself, so the body's object must carry one.
        pose[Body].Object.Require<Renderer>().Flash = 0.7f * (1 - t);
        Flap(pose, 70 * Ease.Arc(t));
    }

    /// <summary>
    /// The blink fills the last 6% of a loop of 7 beats, about 0.42 beats.
    /// </summary>
    private static void Blink(Pose pose, float t) => Close(pose, Ease.Arc(Ease.Between(t, 0.94f, 1)));

    private static void Doze(Pose pose, float t)
    {
        Close(pose, Ease.InOut(t));
        pose[Body].Turn(x: 12 * Ease.InOut(t));
    }

    /// <summary>
    /// A share of 1 still leaves 0.18 of the eye's height, a slit.
    /// </summary>
    private static void Close(Pose pose, float share) => pose[Eyes].Scale(new Vector3(1, 1 - 0.82f * share, 1));

    private static void Flap(Pose pose, float degrees)
    {
        pose[LeftWing].Turn(z: -degrees);
        pose[RightWing].Turn(z: degrees);
    }
}
