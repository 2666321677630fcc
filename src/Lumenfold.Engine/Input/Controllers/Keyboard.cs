namespace Lumenfold.Engine.Input;

/// <summary>The keyboard: keys by their place, and the text that they type.</summary>
public sealed class Keyboard : Controller
{
    private readonly IInputDevices devices;
    private string pendingText = "";
    private Key repeatingKey;
    private HoldTimer repeat;

    internal Keyboard(IInputDevices devices)
        : base(ControllerKind.Keyboard, "Keyboard", (int)Key.Other + 1) => this.devices = devices;

    /// <summary>The text typed in this frame. Devices deliver it only during <see cref="TextEntry"/>.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>
    /// On while a text field has the caret. Keys that type a character then read as up, and only the keys that leave the
    /// field drive actions.
    /// </summary>
    public bool TextEntry
    {
        get;
        set
        {
            if (field != value)
                devices.SetTextEntry(field = value);
        }
    }

    /// <summary>During <see cref="TextEntry"/>, keys that type a character read as up.</summary>
    public bool IsHeld(Key key) => !IsTyping(key) && IsHeld((int)key);

    /// <inheritdoc cref="IsHeld(Key)"/>
    public bool WasPressed(Key key) => !IsTyping(key) && WasPressed((int)key);

    /// <summary>True on the press, and again and again while the key is the last one pressed and stays down.</summary>
    public bool IsRepeating(Key key) => WasPressed(key) || (key == repeatingKey && IsHeld(key) && repeat.Repeats);

    /// <summary>The character printed on a key of this keyboard; null when it types none, or the device cannot tell.</summary>
    public string? LabelOf(Key key) => devices.LabelOf(key);

    internal void Type(string text) => pendingText += text;

    internal override bool DrivesActions(int element) =>
        !TextEntry || (Key)element is Key.Enter or Key.Escape or Key.Up or Key.Down;

    internal override void Sample()
    {
        base.Sample();
        (TypedText, pendingText) = (pendingText, "");

        for (int element = 0; AnyButtonPressed && element < ElementCount; element++)
        {
            if (WasPressed(element))
                repeatingKey = (Key)element;
        }

        repeat.Advance(WasPressed((int)repeatingKey), IsHeld((int)repeatingKey));
    }

    private bool IsTyping(Key key) => TextEntry && key <= Key.Space;
}
