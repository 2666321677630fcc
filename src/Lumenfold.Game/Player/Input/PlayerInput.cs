/*
 * Answers direction queries from the system player's two axes, so PlayerId has no influence on the
 * result. Any deflection above zero counts as held, with no deadzone.
 */
namespace Lumenfold;

/// <summary>Reads the plain axes, which every device moves whoever holds it.</summary>
public sealed class PlayerInput : PlayerInputSource
{
    public string horizontalAxis = Actions.Horizontal;
    public string verticalAxis = Actions.Vertical;

    public override Vector2 GetInputDirection() =>
        new(Host.Input.SystemPlayer[horizontalAxis].Axis, Host.Input.SystemPlayer[verticalAxis].Axis);

    protected override bool IsHeld(Vector3 direction) => Along(direction, GetInputDirection()) > 0;

    protected override bool WasPressed(Vector3 direction) => IsHeld(direction) && AxisOf(direction).EitherSidePressed;

    protected override bool WasReleased(Vector3 direction) => IsHeld(direction) && AxisOf(direction).EitherSideReleased;

    /// <summary>
    /// Left and right share one axis state, which cannot tell them apart; the sign test in IsHeld
    /// does that.
    /// </summary>
    private ActionState AxisOf(Vector3 direction) => Host.Input.SystemPlayer[direction.X != 0 ? horizontalAxis : verticalAxis];
}
