namespace Lumenfold;

/// <summary>Turns each finished swipe into a pulse on the virtual touch controller, so that it arrives as an action.</summary>
public sealed class CustomTouchController : Component
{
    public const int SourceId = 3;

    private PlayerTouchInput touchInput = null!;
    private VirtualController? touchController;

    protected override void OnCreate()
    {
        touchInput = Object.Require<PlayerTouchInput>();
        touchController = Host.Input.FindVirtualController(SourceId);
    }

    protected override void OnEnable() => Listen(Host.Input.SourceUpdate, Input_InputSourceUpdateEvent);

    protected override void OnDisable() => Push(Vector2.Zero);

    private void Input_InputSourceUpdateEvent() =>
        Push(touchInput.GetAnyDirectionButtonUp() ? touchInput.GetInputDirection() : Vector2.Zero);

    private void Push(Vector2 direction)
    {
        touchController?.SetAxis(0, direction.X);
        touchController?.SetAxis(1, direction.Y);
    }
}
