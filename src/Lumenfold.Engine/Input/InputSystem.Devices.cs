/*
 * Files each device report with the keyboard, mouse, touch screen or gamepad it concerns, while
 * Update polls the devices. Mouse movement and wheel turns only become visible when Update samples
 * the controllers afterwards. Plugging and unplugging take effect at once, so their signals are
 * raised before that sampling.
 */
namespace Lumenfold.Engine.Input;

// What the devices report.
public sealed partial class InputSystem : IInputSink
{
    private readonly Dictionary<int, Gamepad> gamepads = [];

    void IInputSink.KeyChanged(Key key, bool down) => Keyboard.Report((int)key, down ? 1 : 0);

    void IInputSink.TextTyped(string text) => Keyboard.Type(text);

    void IInputSink.MouseMoved(Vector2 position) => Mouse.MoveTo(position);

    void IInputSink.MouseButtonChanged(MouseButton button, bool down) => Mouse.Report((int)button, down ? 1 : 0);

    void IInputSink.WheelTurned(Vector2 notches) => Mouse.Turn(notches);

    void IInputSink.FingerChanged(long id, Vector2 position, bool down) => touchScreen.Report(id, position, down);

    void IInputSink.GamepadPlugged(int deviceId, string name, GamepadStyle style)
    {
        var gamepad = new Gamepad(name, style);
        // A second plug report for an id still in use is dropped: the first gamepad stays, and no
        // signal is raised.
        if (!gamepads.TryAdd(deviceId, gamepad))
            return;

        controllers.Add(gamepad);
        SystemPlayer.AddController(gamepad, removeFromOthers: false);
        ControllerConnected.Raise(gamepad);
    }

    void IInputSink.GamepadChanged(int deviceId, GamepadElement element, float value) =>
        gamepads.GetValueOrDefault(deviceId)?.Report((int)element, value);

    void IInputSink.GamepadUnplugged(int deviceId)
    {
        if (!gamepads.Remove(deviceId, out var gamepad))
            return;

        // Handlers can still find the owner here; Remove then takes the gamepad from every player,
        // before the last signal.
        ControllerDisconnecting.Raise(gamepad);
        Remove(gamepad);
        ControllerDisconnected.Raise(gamepad);
    }

    void IInputSink.FocusLost()
    {
        Keyboard.ReleaseAll();
        Mouse.ReleaseAll();
        touchScreen.LiftAll();
    }
}
