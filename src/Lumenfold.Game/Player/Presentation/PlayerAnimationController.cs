/*
 * Drives the animator of the figure found among its parents. A beat sets the playback speed and
 * idle time, a step sets the timing and perhaps the perfect-step trigger, and a change of state
 * fires the trigger named after the new state. Steps and state changes both finish by copying the
 * figure's position delta and idle time into the animator.
 */
using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

/// <summary>Tells a figure's animator what the figure does. Each state has a trigger of its own name.</summary>
public sealed class PlayerAnimationController : PlayAnimationOnBeat
{
    public const string HorizontalDirection = "HorizontalDirection";
    public const string VerticalDirection = "VerticalDirection";
    public const string LateralDirection = "LateralDirection";
    public const string IdleTimer = "IdleTimer";
    public const string BeatTiming = "BeatTiming";
    public const string PerfectStep = "PerfectBP";

    private PlayerBehavior playerBehavior = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Object.GetInParents<PlayerBehavior>() is { } figure)
        {
            playerBehavior = figure;
            return;
        }

        Log.Error("No PlayerBehvaiour found in this object's hierarchy!");
        // The handlers use playerBehavior without a null check, so without a figure the component
        // is switched off.
        Enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(PlayerBehavior.OnPlayerMove, OnStep);
        Listen(playerBehavior.OnStateChange, OnStateChange);
    }

    protected override void OnBeat(AudioManager.TimelineInfo beat)
    {
        base.OnBeat(beat);
        // Playback speeds up as beats shorten: a TimePerBeat of 0.5 gives a speed of 2.
        animator?.Speed = 1 / playerBehavior.TimePerBeat;
        animator?.SetFloat(IdleTimer, playerBehavior.IdleTimer);
    }

    private void OnStep(PlayerBehavior figure, float beatPrecision, float timing)
    {
        // The step event is shared by all figures, so steps of others are dropped here.
        if (figure != playerBehavior)
            return;

        animator?.SetFloat(BeatTiming, timing);
        // Only exactly 1 counts as perfect; 0.99 fires no trigger.
        if (beatPrecision == 1)
            animator?.SetTrigger(PerfectStep);

        RefreshParameters();
    }

    private void OnStateChange(PlayerState previous, PlayerState next)
    {
        // The enum member's name is the trigger's name, so renaming a state also means renaming
        // its trigger in the animator.
        animator?.SetTrigger(next.ToString());
        RefreshParameters();
    }

    private void RefreshParameters()
    {
        var delta = playerBehavior.PositionDelta;
        animator?.SetFloat(HorizontalDirection, delta.X);
        animator?.SetFloat(VerticalDirection, delta.Y);
        animator?.SetFloat(LateralDirection, delta.Z);
        animator?.SetFloat(IdleTimer, playerBehavior.IdleTimer);
    }
}
