using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

/// <summary>Follows a curve while a figure is in a state: over the state's length, or, for idling, with the beat.</summary>
public class OnPlayerMove : Component
{
    public PlayerState onState = PlayerState.moving;
    public Curve m_curve = Curve.Rising;

    private bool active;

    /// <summary>The figure that it is part of, or else the first in the scene.</summary>
    private PlayerBehavior? Player => field ??= Object.GetInParents<PlayerBehavior>() ?? Host.Scenes.Find<PlayerBehavior>();

    protected override void OnEnable()
    {
        if (Player is { } player)
            Listen(player.OnStateChange, OnStateChange);
    }

    protected override void OnFrame()
    {
        if (active && Player is { } player && player.CurrentState == onState)
            Action(m_curve.Evaluate(onState == PlayerState.idle ? player.BeatTimerNormalized : player.MoveTimerNormalized));
    }

    protected virtual void Action(float value) { }

    protected virtual void OnStateChange(PlayerState previous, PlayerState next) => active = next == onState;
}
