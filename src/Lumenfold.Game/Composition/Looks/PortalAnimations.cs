/*
 * Builds the state machine that animates a portal's extra radius. The fade-in leads on to Small by
 * Next, after which the Big parameter drives the swing between Grow and Shrink. No transition in
 * this table leads to the fade-out state.
 */
namespace Lumenfold;

/// <summary>How a portal's circles open, breathe and flood. The clips are in beats, and drive its extra radius.</summary>
public static class PortalAnimations
{
    private const float Shut = -2.6f;
    private const float Small = -0.5f;
    private const float Big = 0;
    private const float Flooded = 45;

    public static AnimatorController Controller { get; } = new(
        new AnimationState(InactivePortalSplitLevelObject.FadeInState, 1, Radius(Shut, Small, Ease.Out)) { Next = "Small" },
        new AnimationState("Small") { Transitions = [new("Grow", IsBig)] },
        new AnimationState("Grow", 0.5f, Radius(Small, Big, Ease.Overshoot))
        {
            Transitions = [new("Shrink", portal => !IsBig(portal))],
        },
        new AnimationState("Shrink", 0.5f, Radius(Big, Small, Ease.Out)) { Transitions = [new("Grow", IsBig)] },
        new AnimationState(PortalSplitLevelObject.FadeOutState, 2, Radius(Big, Flooded, Ease.In)));

    private static bool IsBig(Animator portal) => portal.GetBool(InactivePortalSplitLevelObject.BigParameter);

    /// <summary>
    /// Easing comes before the lerp, which does not clamp, so an eased value above 1 overshoots: in
    /// Grow, 1.1 gives a radius of 0.05.
    /// </summary>
    private static Clip Radius(float from, float to, Func<float, float> ease) => (pose, progress) =>
        pose.Animator.Object.Require<InactivePortalSplitLevelObject>().extraRadius = float.Lerp(from, to, ease(progress));
}
