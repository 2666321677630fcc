using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

/// <summary>Emits a figure's particles: on the beat, when its state changes, and when it steps.</summary>
public sealed partial class PlayerParticleBehaviour : PlayerStateBehaviour
{
    public ParticleBehaviourSettings[] ParticleBehaviours { get; init; } = [];

    /// <summary>Emits the burst of a death by spikes from objects of its own, which outlive a figure that is leaving.</summary>
    public void LeaveBurstBehind()
    {
        var bursts = ParticleBehaviours.Where(settings => settings is { hasToState: true, toState: PlayerState.dyingSpike });
        foreach (var settings in bursts)
        {
            foreach (var system in settings.particleSystems)
            {
                var remains = new SceneObject("Burst").At(Transform.Position).With(system.Copy(), out var burst).Spawn();
                burst.Emit(settings.amount);
                burst.After(Wait.Seconds(5), remains.Destroy);
            }
        }
    }

    protected override void AudioManager_OnBeat(AudioManager.TimelineInfo beat) => EmitAll(TriggerType.OnBeat);

    protected override void Player_OnStateChange(PlayerState previous, PlayerState next)
    {
        foreach (var settings in ParticleBehaviours)
        {
            if (settings.type == TriggerType.OnPlayerMove && settings.Accepts(previous, next))
                settings.Emit(player.BeatPrecisionMeter);
        }
    }

    protected override void PlayerBehavior_OnPlayerMove(PlayerBehavior figure, float beatPrecision, float timing)
    {
        if (figure == player)
            EmitAll(TriggerType.OnPlayerBeatMove);
    }

    private void EmitAll(TriggerType type)
    {
        foreach (var settings in ParticleBehaviours)
        {
            if (settings.type == type)
                settings.Emit(player.BeatPrecisionMeter);
        }
    }
}
