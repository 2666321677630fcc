namespace Lumenfold;

/// <summary>The picture's size and mode.</summary>
public static class ScreenSettings
{
    /// <summary>Setting it applies the width and the height, and leaves the refresh rate alone.</summary>
    public static Resolution currentScreenResolution
    {
        get => new(Host.Display.Width, Host.Display.Height, Host.Display.Resolutions is [.., var best] ? best.RefreshRate : 0);
        set => Host.Display.Resize(value.Width, value.Height);
    }

    public static bool fullscreen
    {
        get => Host.Display.Fullscreen;
        set => Host.Display.Fullscreen = value;
    }
}
