namespace Lumenfold.Engine.Hosting;

/// <summary>The window, and the screen that it is on.</summary>
public interface IDisplay
{
    /// <summary>The width of the picture in pixels.</summary>
    int Width { get; }

    /// <summary>The height of the picture in pixels.</summary>
    int Height { get; }

    bool IsPortrait => Width < Height;

    /// <summary>The pixels in an inch of the screen: 96 at the system's standard scale. Headless, always 96.</summary>
    float DotsPerInch { get; }

    /// <summary>The sizes that the picture can take in full screen, or in a window, smallest first.</summary>
    IReadOnlyList<Resolution> ResolutionsFor(bool fullscreen);

    /// <summary>The picture's size in that mode: now, or once it is switched there and nothing else changes.</summary>
    (int Width, int Height) SizeIn(bool fullscreen);

    /// <summary>Setting it switches at once. On the desktop the picture's size changes with it; headless, it stays.</summary>
    bool Fullscreen { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>The way up that the game asks for. A screen that cannot turn only remembers the wish.</summary>
    ScreenOrientation Orientation { get; set; }

    /// <summary>
    /// The frames a second that the desktop paces to. Within a hertz of the screen's refresh rate, it keeps to the screen
    /// instead. A headless host ignores it.
    /// </summary>
    int TargetFrameRate { get; set; }

    /// <summary>
    /// Asks for a picture of that size in pixels. On the desktop in full screen, it takes the nearest mode, and the window
    /// takes the size once it leaves full screen.
    /// </summary>
    void Resize(int width, int height);
}
