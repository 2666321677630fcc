namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>Devices that a script works. Whatever it does reaches the game at the start of the next frame.</summary>
public sealed class HeadlessInput : IInputDevices
{
    private readonly Queue<Action<IInputSink>> pending = [];
    private bool textEntry;
    private int gamepadsPlugged;

    public void Hold(Key key) => Send(sink => sink.KeyChanged(key, true));

    public void Release(Key key) => Send(sink => sink.KeyChanged(key, false));

    /// <summary>Presses a key and lets it go.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Release(key);
    }

    /// <summary>Types as a person would: letters and spaces strike their keys, and text arrives only during text entry.</summary>
    public void Type(string text)
    {
        foreach (char character in text.Where(character => char.IsAsciiLetter(character) || character == ' '))
            Tap(character == ' ' ? Key.Space : Key.A + (char.ToUpperInvariant(character) - 'A'));

        if (textEntry)
            Send(sink => sink.TextTyped(text));
    }

    public void MoveMouse(Vector2 position) => Send(sink => sink.MouseMoved(position));

    public void Hold(MouseButton button) => Send(sink => sink.MouseButtonChanged(button, true));

    public void Release(MouseButton button) => Send(sink => sink.MouseButtonChanged(button, false));

    /// <summary>The press shows in the next frame, and the release in the one after.</summary>
    public void Click(Vector2 position)
    {
        MoveMouse(position);
        Hold(MouseButton.Left);
        Release(MouseButton.Left);
    }

    public void Scroll(float notches) => Send(sink => sink.WheelTurned(new Vector2(0, notches)));

    /// <summary>Puts a finger down, or moves one that is down.</summary>
    public void Touch(Vector2 position, int finger = 0) => Send(sink => sink.FingerChanged(finger, position, true));

    /// <summary>Lifts a finger that is down, last seen at <paramref name="position"/>. Any other finger is ignored.</summary>
    public void Lift(Vector2 position, int finger = 0) => Send(sink => sink.FingerChanged(finger, position, false));

    /// <summary>Takes three frames: it begins, moves and ends.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        Touch(from);
        Lift(to);
    }

    /// <summary>The game gets the gamepad at the start of the next frame; the one returned works it.</summary>
    public HeadlessGamepad PlugGamepad(string name = "Gamepad", GamepadStyle style = GamepadStyle.Letters)
    {
        int deviceId = ++gamepadsPlugged;
        Send(sink => sink.GamepadPlugged(deviceId, name, style));
        return new HeadlessGamepad(this, deviceId);
    }

    /// <summary>As if the window lost the focus: the keys, the mouse's buttons and the fingers are let go.</summary>
    public void LoseFocus() => Send(sink => sink.FocusLost());

    void IInputDevices.Poll(IInputSink sink)
    {
        while (pending.TryDequeue(out var report))
            report(sink);
    }

    void IInputDevices.SetTextEntry(bool enabled) => textEntry = enabled;

    string? IInputDevices.LabelOf(Key key) => null;

    internal void Send(Action<IInputSink> report) => pending.Enqueue(report);
}
