namespace Lumenfold.Engine.Hosting;

/// <summary>The window, and the screen that it is on.</summary>
public interface IDisplay
{
    /// <summary>The width of the picture in pixels.</summary>
    int Width { get; }

    /// <summary>The height of the picture in pixels.</summary>
    int Height { get; }

    bool IsPortrait => Width < Height;

    float DotsPerInch { get; }

    /// <summary>The sizes that the picture can take in full screen, or in a window, smallest first.</summary>
    IReadOnlyList<Resolution> ResolutionsFor(bool fullscreen);

    /// <summary>The picture's size in that mode: now, or once it is switched there and nothing else changes.</summary>
    (int Width, int Height) SizeIn(bool fullscreen);

    bool Fullscreen { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>The way up that the game asks for. A screen that cannot turn only remembers the wish.</summary>
    ScreenOrientation Orientation { get; set; }

    int TargetFrameRate { get; set; }

    void Resize(int width, int height);
}
