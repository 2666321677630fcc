namespace Lumenfold.Engine.Input;

/// <summary>What devices report to. Positions are in pixels from the picture's top left corner.</summary>
public interface IInputSink
{
    void KeyChanged(Key key, bool down);

    void TextTyped(string text);

    void MouseMoved(Vector2 position);

    void MouseButtonChanged(MouseButton button, bool down);

    void WheelTurned(Vector2 notches);

    void FingerChanged(long id, Vector2 position, bool down);

    void GamepadPlugged(int deviceId, string name, GamepadStyle style);

    void GamepadChanged(int deviceId, GamepadElement element, float value);

    void GamepadUnplugged(int deviceId);

    /// <summary>The window will not hear of the releases of what is held now.</summary>
    void FocusLost();
}
