using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

public sealed partial class PlayerParticleBehaviour
{
    public enum TriggerType
    {
        OnBeat,

        /// <summary>A change of state.</summary>
        OnPlayerMove,

        /// <summary>A step, on the beat or not.</summary>
        OnPlayerBeatMove,
    }

    /// <summary>One burst, and what sets it off.</summary>
    public sealed class ParticleBehaviourSettings
    {
        public TriggerType type;
        public bool hasFromState = true;
        public PlayerState fromState;
        public bool hasToState = true;
        public PlayerState toState;
        public ParticleEmitter[] particleSystems = [];
        public int amount = 27;
        public bool scaleWithBeatPrecisionMeter;

        /// <summary>From the meter to the share of the amount.</summary>
        public Curve onBeatFalloffCurve = Curve.Rising;

        public bool Accepts(PlayerState previous, PlayerState next) =>
            (!hasFromState || previous == fromState) && (!hasToState || next == toState);

        public void Emit(float meter)
        {
            int count = scaleWithBeatPrecisionMeter ? (int)(amount * onBeatFalloffCurve.Evaluate(meter)) : amount;
            foreach (var system in particleSystems)
                system.Emit(count);
        }
    }
}
