namespace Lumenfold.Engine.Input;

/// <summary>A place on the keyboard, named after what a US keyboard prints there.</summary>
public enum Key
{
    None,

    // The keys that type a character.
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadMinus, KeypadPlus,
    Minus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Grave, Comma, Period, Slash, Space,

    Enter, Escape, Backspace, Tab, Insert, Delete, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    /// <summary>Either shift key: the left and the right one are one element.</summary>
    Shift,

    /// <summary>Either control key.</summary>
    Control,

    /// <summary>Either alt key.</summary>
    Alt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>Any key without a name of its own.</summary>
    Other,
}
