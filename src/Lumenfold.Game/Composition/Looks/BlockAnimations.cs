namespace Lumenfold;

/// <summary>The blocks' controllers, in beats. They move the child named <see cref="Feature"/>; the collider stays put.</summary>
public static class BlockAnimations
{
    public const string Feature = "Feature";

    public const string Appear = "Appear";

    private const float ThrowHeight = 0.42f;
    private const float TwitchHeight = 0.06f;

    /// <summary>Half the width of a figure, at its widest.</summary>
    private const float FigureReach = 0.4f;

    private static readonly AnimationState Rest = new("Rest");
    private static readonly AnimationLayer PopIn = new(Rest, new(Appear, 0.3f, (pose, t) => pose[Feature].Scale(Grown(t))));

    /// <summary>A pickup is shown anew on every beat, so it throbs where others grow.</summary>
    public static AnimatorController Pickup { get; } = new(
        Rest, new AnimationState(Appear, 0.6f, (pose, t) => pose[Feature].Scale(1.3f - 0.3f * Ease.Out(t))));

    public static AnimatorController Spikes { get; } = new(PopIn, OnBeat(0.6f, Jab));

    public static AnimatorController JumpPad { get; } = new(
        PopIn, new AnimationLayer(Rest, new("Throw", 0.8f, Throw) { Trigger = "Trigger" }), OnBeat(0.5f, Twitch));

    public static AnimatorController Swaying { get; } = new(PopIn, OnBeat(1, Sway));

    private static AnimationLayer OnBeat(float beats, Clip clip) =>
        new(Rest, new("Beat", beats, clip) { Trigger = PlayAnimationOnBeat.BeatTrigger });

    // Never from nothing: a block counts from the moment it is shown, so it has to be seen from that moment.
    private static float Grown(float t) => float.Lerp(0.6f, 1, Ease.Overshoot(t));

    private static void Jab(Pose pose, float t) => pose[Feature].Scale(new Vector3(1, 1 + 0.3f * (1 - Ease.Out(t)), 1));

    private static void Twitch(Pose pose, float t) =>
        pose[Feature].Lift(MathF.Min(TwitchHeight * (1 - Ease.Out(t)), MathF.Max(0, RoomOverPlate(pose))));

    private static void Sway(Pose pose, float t) => pose[Feature].Stretch(-0.07f * Ease.Spring(t));

    // The plate springs a beat or half a beat after it was touched, while the figure may still stand on it waiting to be
    // thrown: it keeps under the soles, so that it is seen to push the figure off when the figure goes. The twitch on the
    // beat may add its own height to it.
    private static void Throw(Pose pose, float t)
    {
        float lift = ThrowHeight * Ease.Out(Ease.Between(t, 0, 0.2f)) * (1 - Ease.InOut(Ease.Between(t, 0.3f, 1)));
        pose[Feature].Lift(MathF.Min(lift, MathF.Max(0, RoomOverPlate(pose) - TwitchHeight)));
    }

    /// <summary>How far a jump pad's plate may rise from its rest before it meets a figure's sole.</summary>
    private static float RoomOverPlate(Pose pose)
    {
        var top = pose.Animator.Transform.Position + Vector3.Up * (0.5f + Meshes.JumpPlateTop);
        return FigureSoles.RoomAbove(top, Meshes.JumpPlateReach + FigureReach);
    }
}
