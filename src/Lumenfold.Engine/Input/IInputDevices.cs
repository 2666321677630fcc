namespace Lumenfold.Engine.Input;

/// <summary>The platform's keyboard, mouse, touch screen and gamepads.</summary>
public interface IInputDevices
{
    /// <summary>Reports everything that happened since the last call, in order.</summary>
    void Poll(IInputSink sink);

    /// <summary>Typed text is reported only while it is on.</summary>
    void SetTextEntry(bool enabled);

    /// <summary>The character printed on a key; null when it types none, or the device cannot tell.</summary>
    string? LabelOf(Key key);
}
