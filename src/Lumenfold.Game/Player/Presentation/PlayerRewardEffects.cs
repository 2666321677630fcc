/*
 * Listens for steps, pickups and checkpoints, and emits the matching list of bursts when the event
 * concerns its own figure. A perfect step also plays a sound.
 */
namespace Lumenfold;

/// <summary>A figure's rewards to eye and ear: for a perfect step, a pickup and a checkpoint.</summary>
public sealed class PlayerRewardEffects : PlayerStateBehaviour
{
    public required string perfectStepEventRef;
    public required (ParticleEmitter Emitter, int Amount)[] perfectStep, pickup, checkpoint;

    protected override void OnEnable()
    {
        // The base listens for steps; without this call PlayerBehavior_OnPlayerMove would not run.
        base.OnEnable();
        Listen(CollectablePickup.OnCollect, (figure, _) => EmitFor(figure, pickup));
        Listen(RespawnPoint.OnRespawnActivated, (_, figure) => EmitFor(figure, checkpoint));
    }

    protected override void PlayerBehavior_OnPlayerMove(PlayerBehavior figure, float beatPrecision, float timing)
    {
        // Precision below 1, even 0.99, earns nothing.
        if (figure != player || beatPrecision < 1)
            return;

        AudioManager.Instance.PlayOneShot(perfectStepEventRef);
        EmitFor(figure, perfectStep);
    }

    private void EmitFor(PlayerBehavior? figure, (ParticleEmitter Emitter, int Amount)[] bursts)
    {
        // This filter serves the pickup and checkpoint events, which pass on whichever figure they
        // concern, or null.
        if (figure != player)
            return;

        foreach (var (emitter, amount) in bursts)
            emitter.Emit(amount);
    }
}
