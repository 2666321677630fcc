/*
 * Holds the interface's icons as sprites described by path data, some filled and some stroked with
 * a pen width of their own, for elements such as Kit's Icon and IconButton.
 */
namespace Lumenfold;

/// <summary>The interface's pictures.</summary>
public static class Icons
{
    public static readonly Sprite Play = new("M7 4L20 12L7 20Z");
    public static readonly Sprite Pause = new("M6 4h4.5v16H6zM13.5 4H18v16h-4.5z");
    public static readonly Sprite Back = new(Stroked: "M20 12H5M11 5l-7 7 7 7") { PenWidth = 3 };
    public static readonly Sprite Left = new("M17 4L4 12l13 8z");
    /// <summary>
    /// Static fields are set in the order they are written, so Play has to stay above this one.
    /// </summary>
    public static readonly Sprite Right = Play;
    public static readonly Sprite Up = new("M4 16h16L12 5z");
    public static readonly Sprite Down = new("M4 8h16l-8 11z");
    public static readonly Sprite Diamond = new("M12 3l9 9-9 9-9-9z");
    public static readonly Sprite Lock = new("M4.5 10.5h15V21h-15z", "M8 10V7.5a4 4 0 0 1 8 0V10");
    public static readonly Sprite Save = new(Stroked: "M12 3v11M7 10l5 5 5-5M4 20h16") { PenWidth = 3 };
    public static readonly Sprite Gamepad = new(
        "M7 5h10c3 0 4.5 2 5.2 5l1.3 6c.7 3.5-3 5-5 2.5L16.5 16h-9l-2 2.5c-2 2.5-5.7 1-5-2.5l1.3-6C2.5 7 4 5 7 5z"
        + "M6.2 8h1.6v1.7h1.7v1.6H7.8V13H6.2v-1.7H4.5V9.7h1.7z"
        + "M14.4 11.5a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0-2.4 0zM17.2 9.2a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0-2.4 0z");

    /// <summary>
    /// Three quarters of a circle around 12, 12; the gap lets its turning be seen.
    /// </summary>
    public static readonly Sprite Spinner = new(Stroked: "M12 3a9 9 0 1 1-9 9") { PenWidth = 3.5f };
}
