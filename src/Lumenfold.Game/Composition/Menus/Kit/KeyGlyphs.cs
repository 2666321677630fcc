/*
 * Makes sprites for keys and gamepad elements by outlining a cap, ring, cross or stick and adding
 * a caption or a filled mark. KeyboardMap and GamepadMap run through the enums and call the Of
 * overloads, which also serve single lookups. For gamepads the order of the enum is part of the
 * logic, since ranges are matched by comparison and differences between members index the arrays
 * of shapes. Nothing is cached, so each call makes new sprites.
 */
namespace Lumenfold;

/// <summary>The pictures of keys and gamepad buttons.</summary>
public static class KeyGlyphs
{
    private const float PenWidth = 1.7f;
    private const string Ring = "M1 12a11 11 0 1 0 22 0a11 11 0 1 0-22 0z";
    private const string Cross = "M8.5 1.5h7v7h7v7h-7v7h-7v-7h-7v-7h7z";

    // In the order of the directions in GamepadElement: left, right, down, up.
    private static readonly string[] Arrows = ["M7 12l8-5v10z", "M17 12l-8-5v10z", "M12 17l-5-8h10z", "M12 7l-5 8h10z"];
    private static readonly string[] CrossArms =
        ["M1.5 8.5h8v7h-8z", "M14.5 8.5h8v7h-8z", "M8.5 14.5h7v8h-7z", "M8.5 1.5h7v8h-7z"];
    /// <summary>
    /// These reach past the usual edges, from -1 to 25, to stay clear of the stick's circle, which
    /// spans 4.8 to 19.2.
    /// </summary>
    private static readonly string[] StickTilts =
        ["M-1 12l4.5-5v10z", "M25 12l-4.5-5v10z", "M12 25l-5-4.5h10z", "M12-1l-5 4.5h10z"];

    // South, east, west, north.
    private static readonly string[] FaceShapes =
        ["M8 8l8 8M16 8l-8 8", Dot(12, 12, 5), "M7.5 7.5h9v9h-9z", "M12 6.5l5.5 9.5h-11z"];

    /// <summary>Every key, lettered as the keyboard at hand is.</summary>
    public static KeyboardIconMap KeyboardMap() => new(Enum.GetValues<Key>()
        .Where(key => key is not (Key.None or Key.Other))
        .Select(key => new KeyboardIconMap.KeyCodeSpritePair(key, Of(key))));

    public static ControllerButtonIconMap GamepadMap(GamepadStyle style) => new(style,
    [
        .. Enum.GetValues<GamepadElement>()
            .Select(element => new ControllerButtonIconMap.ControllerButtonIconElement(Of(element, style), (int)element)),
    ]);

    /// <summary>
    /// The number's meaning depends on the controller: a GamepadElement for a gamepad, and a Key
    /// for anything else.
    /// </summary>
    public static Sprite Of(Controller controller, int element) =>
        controller is Gamepad gamepad ? Of((GamepadElement)element, gamepad.Style) : Of((Key)element);

    /// <summary>
    /// Keys with a fixed caption come first, and Keypad7 becomes "Num 7". The rest take the label
    /// that the keyboard reports or, without one, the member's name, where Digit5 is cut to 5.
    /// </summary>
    public static Sprite Of(Key key) => key switch
    {
        Key.Left => Cap("") with { Filled = Arrows[0] },
        Key.Right => Cap("") with { Filled = Arrows[1] },
        Key.Down => Cap("") with { Filled = Arrows[2] },
        Key.Up => Cap("") with { Filled = Arrows[3] },
        Key.Escape => Cap("Esc"),
        Key.Control => Cap("Ctrl"),
        Key.Delete => Cap("Del"),
        Key.PageUp => Cap("PgUp"),
        Key.PageDown => Cap("PgDn"),
        Key.Space => Cap("Space"),
        Key.KeypadMinus => Cap("Num -"),
        Key.KeypadPlus => Cap("Num +"),
        >= Key.Keypad0 and <= Key.Keypad9 => Cap("Num " + NumberText.Write(key - Key.Keypad0)),
        _ => Cap(Host.Input.Keyboard.LabelOf(key) ?? key.ToString().Replace("Digit", "")),
    };

    /// <summary>
    /// Arms are tried from the top, so each range starts where those above it end. DPadUp minus
    /// DPadLeft is 3, which picks the last cross arm; reordering the enum would put the wrong
    /// pictures on the buttons.
    /// </summary>
    public static Sprite Of(GamepadElement element, GamepadStyle style) => element switch
    {
        <= GamepadElement.North => Face((int)element, style),
        GamepadElement.Back => Outlined(Ring + "M8 12h8"),
        GamepadElement.Start => Outlined(Ring + "M7.5 8.5h9M7.5 12h9M7.5 15.5h9"),
        GamepadElement.LeftShoulder => Cap(ByStyle(style, "LB", "L", "L1")),
        GamepadElement.RightShoulder => Cap(ByStyle(style, "RB", "R", "R1")),
        GamepadElement.LeftTrigger => Cap(ByStyle(style, "LT", "ZL", "L2")),
        GamepadElement.RightTrigger => Cap(ByStyle(style, "RT", "ZR", "R2")),
        GamepadElement.LeftStickPress => Outlined(Ring) with { Caption = "L3" },
        GamepadElement.RightStickPress => Outlined(Ring) with { Caption = "R3" },
        <= GamepadElement.DPadUp => Outlined(Cross) with { Filled = CrossArms[element - GamepadElement.DPadLeft] },
        <= GamepadElement.LeftStickUp => Stick("L", element - GamepadElement.LeftStickLeft),
        _ => Stick("R", element - GamepadElement.RightStickLeft),
    };

    /// <summary>A key as wide as its caption needs.</summary>
    public static Sprite Cap(string caption)
    {
        // "Esc" gives 12 + 3 * 7.5 = 34.5, while one character or none gives a square key.
        float width = caption.Length <= 1 ? Sprite.Height : 12 + caption.Length * 7.5f;
        // The top edge starts at 5 and is width - 10 long, and each corner adds 4, so the outline
        // runs from 1 to width - 1 and leaves room for the pen.
        string outline = NumberText.Format("M5 1h{0}q4 0 4 4v14q0 4-4 4H5q-4 0-4-4V5q0-4 4-4z", width - 10);
        return Outlined(outline) with { Width = width, Caption = caption };
    }

    /// <summary>
    /// The button is 0 to 3 for south, east, west and north, so east is B in "ABXY" and A in
    /// "BAYX".
    /// </summary>
    private static Sprite Face(int button, GamepadStyle style) => style switch
    {
        GamepadStyle.Shapes => Outlined(Ring + FaceShapes[button]),
        GamepadStyle.Letters => Outlined(Ring) with { Caption = "ABXY"[button..(button + 1)] },
        _ => Outlined(Ring) with { Caption = "BAYX"[button..(button + 1)] },
    };

    private static Sprite Stick(string side, int direction) =>
        Outlined(Dot(12, 12, 7.2f)) with { Filled = StickTilts[direction], Caption = side };

    private static string ByStyle(GamepadStyle style, string letters, string swappedLetters, string shapes) =>
        style switch { GamepadStyle.Letters => letters, GamepadStyle.SwappedLetters => swappedLetters, _ => shapes };

    private static Sprite Outlined(string path) => new(Stroked: path) { PenWidth = PenWidth };

    /// <summary>
    /// Two half circles, since a single arc whose ends meet draws nothing. With 12, 12 and 5 it
    /// starts at x = 7, goes 10 to the right and 10 back.
    /// </summary>
    private static string Dot(float x, float y, float radius) =>
        NumberText.Format("M{0} {1}a{2} {2} 0 1 0 {3} 0a{2} {2} 0 1 0-{3} 0z", x - radius, y, radius, 2 * radius);
}
