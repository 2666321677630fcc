using static Lumenfold.PlayerBehavior;

namespace Lumenfold;

/// <summary>
/// Keeps what is drawn of a figure at the depth of the nearer cell during an illusion step. On its true path it would
/// sink into that cell's block, and give the trick away.
/// </summary>
public sealed class IllusionStepCover : PlayerStateBehaviour
{
    public required Transform drawn;

    protected override void OnLateFrame() => Place(player.CurrentState);

    // At once, so that the particles of the step start from there too.
    protected override void Player_OnStateChange(PlayerState previous, PlayerState next) => Place(next);

    private void Place(PlayerState state)
    {
        // No other step changes height, and the nearer of two cells on a line of sight is the higher.
        float climb = player.PositionDelta.Y;
        if (state != PlayerState.moving || climb == 0)
        {
            drawn.LocalPosition = Vector3.Zero;
            return;
        }

        float nearHeight = player.TargetPlayerPosition.Y - MathF.Min(climb, 0);
        var (position, sight) = (Transform.Position, CameraRig.LineOfSight);
        drawn.Position = position + sight * ((nearHeight - position.Y) / sight.Y);
    }
}
