namespace Lumenfold;

/// <summary>The picture's size and mode.</summary>
public static class ScreenSettings
{
    private const string WidthPreference = "ScreenWidth";
    private const string HeightPreference = "ScreenHeight";
    private const string FullscreenPreference = "ScreenFullscreen";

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

    /// <summary>Keeps the present size and mode for the next start.</summary>
    public static void Store()
    {
        Host.Preferences.SetInt(WidthPreference, Host.Display.Width);
        Host.Preferences.SetInt(HeightPreference, Host.Display.Height);
        Host.Preferences.SetInt(FullscreenPreference, fullscreen ? 1 : 0);
    }

    /// <summary>Returns to what was stored, but only to a size that the screen offers: it may be another screen by now.</summary>
    public static void Restore()
    {
        if (!Host.Preferences.Has(WidthPreference))
            return;

        var (width, height) = (Host.Preferences.GetInt(WidthPreference), Host.Preferences.GetInt(HeightPreference));
        if (Host.Display.Resolutions.Any(each => (each.Width, each.Height) == (width, height)))
            Host.Display.Resize(width, height);

        fullscreen = Host.Preferences.GetInt(FullscreenPreference) == 1;
    }
}
