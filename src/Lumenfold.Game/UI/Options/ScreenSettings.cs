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
        get => SizeIn(fullscreen);
        set => Host.Display.Resize(value.Width, value.Height);
    }

    public static bool fullscreen
    {
        get => Host.Display.Fullscreen;
        set => Host.Display.Fullscreen = value;
    }

    /// <summary>The picture's size in that mode: now, or once it is switched there and nothing else changes.</summary>
    public static Resolution SizeIn(bool fullscreen)
    {
        var (width, height) = Host.Display.SizeIn(fullscreen);
        var listed = Host.Display.ResolutionsFor(fullscreen);
        var same = listed.LastOrDefault(each => (each.Width, each.Height) == (width, height));
        return new(width, height, same.RefreshRate > 0 ? same.RefreshRate : listed is [.., var best] ? best.RefreshRate : 0);
    }

    /// <summary>Keeps the present size and mode for the next start.</summary>
    public static void Store()
    {
        Host.Preferences.SetInt(WidthPreference, Host.Display.Width);
        Host.Preferences.SetInt(HeightPreference, Host.Display.Height);
        Host.Preferences.SetInt(FullscreenPreference, fullscreen ? 1 : 0);
    }

    /// <summary>
    /// Returns to what was stored, but only to a size that the screen offers in that mode: it may be another screen by now, and
    /// a window must not hang over its edge.
    /// </summary>
    public static void Restore()
    {
        if (!Host.Preferences.Has(WidthPreference))
            return;

        fullscreen = Host.Preferences.GetInt(FullscreenPreference) == 1;
        var (width, height) = (Host.Preferences.GetInt(WidthPreference), Host.Preferences.GetInt(HeightPreference));
        if (Host.Display.ResolutionsFor(fullscreen).Any(each => (each.Width, each.Height) == (width, height)))
            Host.Display.Resize(width, height);
    }
}
