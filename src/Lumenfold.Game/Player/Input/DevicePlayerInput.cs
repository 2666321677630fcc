/*
 * Answers direction queries from two analog axes of the input player that PlayerId selects, and
 * named-action queries from the same player. The base class turns each grid direction into a held,
 * pressed or released test here. Presses and releases come from comparing this frame's axes with
 * the previous frame's, so no state is kept between calls.
 */
namespace Lumenfold;

/// <summary>Reads one player of the input layer, with whatever controllers that player holds.</summary>
public sealed class DevicePlayerInput : PlayerInputSource
{
    public string horizontalActionName = Actions.MoveHorizontal;
    public string lateralActionName = Actions.MoveLateral;
    public float axisDeadzone = 0.3f;

    public InputPlayer InputPlayer => Host.Input.Players[PlayerId];

    private Vector2 PreviousDirection =>
        new(InputPlayer[horizontalActionName].PreviousAxis, InputPlayer[lateralActionName].PreviousAxis);

    public override Vector2 GetInputDirection() =>
        new(InputPlayer[horizontalActionName].Axis, InputPlayer[lateralActionName].Axis);

    public bool GetAction(string actionName) => InputPlayer[actionName].IsHeld;

    public bool GetActionDown(string actionName) => InputPlayer[actionName].WasPressed;

    public bool GetActionUp(string actionName) => InputPlayer[actionName].WasReleased;

    protected override bool IsHeld(Vector3 direction) => Along(direction, GetInputDirection()) > axisDeadzone;

    /// <summary>
    /// With a deadzone of 0.3, an axis going from 0.2 to 0.5 counts as a press; exactly 0.3 is not
    /// held.
    /// </summary>
    protected override bool WasPressed(Vector3 direction) => IsHeld(direction) && !WasHeld(direction);

    protected override bool WasReleased(Vector3 direction) => WasHeld(direction) && !IsHeld(direction);

    private bool WasHeld(Vector3 direction) => Along(direction, PreviousDirection) > axisDeadzone;
}
