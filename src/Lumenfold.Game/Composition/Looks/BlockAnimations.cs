namespace Lumenfold;

/// <summary>The blocks' controllers. Each moves the child named <see cref="Feature"/>, so that the collider stays put.</summary>
public static class BlockAnimations
{
    public const string Feature = "Feature";

    /// <summary>Runs in seconds: nothing sets its speed.</summary>
    public static AnimatorController JumpPad { get; } = new(
        new AnimationState("Rest"),
        new AnimationState("Throw", 0.4f, Throw) { Trigger = "Trigger" });

    private static void Throw(Pose pose, float t) =>
        pose[Feature].Lift(0.42f * Ease.Out(Ease.Between(t, 0, 0.2f)) * (1 - Ease.InOut(Ease.Between(t, 0.3f, 1))));
}
