namespace Lumenfold;

/// <summary>Gives the camera a kick on every perfect step.</summary>
public sealed class PlayerCameraShakeBehaviour : PlayerStateBehaviour
{
    public CameraShake.ShakeProperties onBeatMoveShake;

    protected override void PlayerBehavior_OnPlayerMove(PlayerBehavior figure, float beatPrecision, float timing) =>
        CameraShake.Instance.StartShake(onBeatMoveShake with { strength = onBeatMoveShake.strength * beatPrecision });
}
