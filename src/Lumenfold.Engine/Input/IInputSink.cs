namespace Lumenfold.Engine.Input;

/// <summary>What devices report to. Positions are in pixels from the picture's top left corner.</summary>
public interface IInputSink
{
    void KeyChanged(Key key, bool down);

    void TextTyped(string text);

    void MouseMoved(Vector2 position);

    void MouseButtonChanged(MouseButton button, bool down);

    void WheelTurned(Vector2 notches);

    /// <summary>
    /// A finger went down, moved or came up. Ids of fingers that are down differ; a lifted one's id may come again.
    /// </summary>
    void FingerChanged(long id, Vector2 position, bool down);

    void GamepadPlugged(int deviceId, string name, GamepadStyle style);

    /// <summary>An element's new value, from 0 to 1: a stick reports each of its four directions on its own.</summary>
    void GamepadChanged(int deviceId, GamepadElement element, float value);

    void GamepadUnplugged(int deviceId);

    /// <summary>The window will not hear of the releases of what is held now.</summary>
    void FocusLost();
}
