using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

/// <summary>A component on a figure that reacts to its states, to steps and to the beat, and changes none of them.</summary>
public abstract class PlayerStateBehaviour : Component
{
    protected PlayerBehavior player = null!;

    protected override void OnCreate()
    {
        if (Object.Get<PlayerBehavior>() is { } figure)
        {
            player = figure;
            return;
        }

        Log.Error("Could not find required component {0}", typeof(PlayerBehavior));
        Enabled = false;
        Destroy();
    }

    protected override void OnEnable()
    {
        Listen(player.OnStateChange, Player_OnStateChange);
        Listen(PlayerBehavior.OnPlayerMove, PlayerBehavior_OnPlayerMove);
        Listen(AudioManager.OnBeat, AudioManager_OnBeat);
    }

    protected virtual void AudioManager_OnBeat(AudioManager.TimelineInfo beat) { }

    protected virtual void Player_OnStateChange(PlayerState previous, PlayerState next) { }

    /// <summary>A step of any figure.</summary>
    protected virtual void PlayerBehavior_OnPlayerMove(PlayerBehavior figure, float beatPrecision, float timing) { }
}
