/*
 * Translates between SDL's scancodes and the game's keys with one table. KeyOf looks a pressed key
 * up in it, and LabelOf searches it backwards to ask SDL what the current layout has at that
 * place. Several scancodes may share a key, such as the left and right Shift, but each scancode
 * has only one.
 */
using SDL;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Devices;

/// <summary>Keys go by scancode, so WASD lies under the same fingers on every national layout.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// The rows are added first, and a scancode that occurred in two of them would throw. The
    /// single entries below go through the indexer, where a repeated scancode would silently
    /// replace the earlier one. SDL numbers the 0 after the 9, so the zeros stand outside the rows.
    /// </summary>
    private static readonly Dictionary<SDL_Scancode, Key> Keys = new(
    [
        .. Row(SDL_SCANCODE_A, Key.A, Key.Z),
        .. Row(SDL_SCANCODE_1, Key.Digit1, Key.Digit9),
        .. Row(SDL_SCANCODE_KP_1, Key.Keypad1, Key.Keypad9),
        .. Row(SDL_SCANCODE_F1, Key.F1, Key.F12),
    ])
    {
        [SDL_SCANCODE_0] = Key.Digit0,
        [SDL_SCANCODE_KP_0] = Key.Keypad0,
        [SDL_SCANCODE_KP_MINUS] = Key.KeypadMinus,
        [SDL_SCANCODE_KP_PLUS] = Key.KeypadPlus,
        [SDL_SCANCODE_MINUS] = Key.Minus,
        [SDL_SCANCODE_EQUALS] = Key.Equals,
        [SDL_SCANCODE_LEFTBRACKET] = Key.LeftBracket,
        [SDL_SCANCODE_RIGHTBRACKET] = Key.RightBracket,
        [SDL_SCANCODE_BACKSLASH] = Key.Backslash,
        [SDL_SCANCODE_SEMICOLON] = Key.Semicolon,
        [SDL_SCANCODE_APOSTROPHE] = Key.Apostrophe,
        [SDL_SCANCODE_GRAVE] = Key.Grave,
        [SDL_SCANCODE_COMMA] = Key.Comma,
        [SDL_SCANCODE_PERIOD] = Key.Period,
        [SDL_SCANCODE_SLASH] = Key.Slash,
        [SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_SCANCODE_INSERT] = Key.Insert,
        [SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_SCANCODE_HOME] = Key.Home,
        [SDL_SCANCODE_END] = Key.End,
        [SDL_SCANCODE_PAGEUP] = Key.PageUp,
        [SDL_SCANCODE_PAGEDOWN] = Key.PageDown,
        [SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_SCANCODE_UP] = Key.Up,
        [SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_SCANCODE_LSHIFT] = Key.Shift,
        [SDL_SCANCODE_RSHIFT] = Key.Shift,
        [SDL_SCANCODE_LCTRL] = Key.Control,
        [SDL_SCANCODE_RCTRL] = Key.Control,
        [SDL_SCANCODE_LALT] = Key.Alt,
        [SDL_SCANCODE_RALT] = Key.Alt,
    };

    /// <summary>
    /// A scancode that is not in the table becomes Key.Other, so an unfamiliar key is still
    /// reported.
    /// </summary>
    public static Key KeyOf(SDL_Scancode scancode) => Keys.GetValueOrDefault(scancode, Key.Other);

    /// <summary>What the user's layout prints on a letter or punctuation key: "Z" for <see cref="Key.Y"/> in Germany.</summary>
    public static string? LabelOf(Key key)
    {
        // Compares by position in the enum, so a key placed between Minus and Slash counts as
        // punctuation. It then needs an entry in the table, or the search below throws.
        if (key is not ((>= Key.A and <= Key.Z) or (>= Key.Minus and <= Key.Slash)))
            return null;

        var scancode = Keys.First(entry => entry.Value == key).Key;
        // The scancode is first turned into the key code that the current layout gives it without
        // modifiers, then into a name. It is asked anew each time, so a change of layout shows at
        // the next call.
        string? name = SDL_GetKeyName(SDL_GetKeyFromScancode(scancode, SDL_Keymod.SDL_KMOD_NONE, key_event: true));
        return string.IsNullOrEmpty(name) ? null : name.ToUpperInvariant();
    }

    /// <summary>
    /// Pairs two runs of consecutive values, both ends included: F1 to F12 gives offsets 0 to 11.
    /// It holds only while both enums number the run without gaps and in the same order.
    /// </summary>
    private static IEnumerable<KeyValuePair<SDL_Scancode, Key>> Row(SDL_Scancode scancode, Key first, Key last) =>
        Enumerable.Range(0, last - first + 1).Select(offset => KeyValuePair.Create(scancode + offset, first + offset));
}
