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

    /// <summary>The sizes that the picture can take, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    bool Fullscreen { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>The way up that the game asks for. A screen that cannot turn only remembers the wish.</summary>
    ScreenOrientation Orientation { get; set; }

    int TargetFrameRate { get; set; }

    void Resize(int width, int height);
}
