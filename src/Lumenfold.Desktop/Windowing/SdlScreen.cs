using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>One of the machine's monitors, and the sizes that a window can take on it.</summary>
internal readonly unsafe struct SdlScreen(SDL_DisplayID id)
{
    /// <summary>How often a second it refreshes; 0 when it does not say.</summary>
    public float RefreshRate => SDL_GetCurrentDisplayMode(id) is var mode && mode is not null ? mode->refresh_rate : 0;

    /// <summary>Its area without the panels of the desktop, at its top left corner; empty when it does not say.</summary>
    public SDL_Rect Usable
    {
        get
        {
            SDL_Rect room = default;
            return SDL_GetDisplayUsableBounds(id, &room) ? room : default;
        }
    }

    /// <summary>The desktop's own resolution; null for a screen that has just been unplugged.</summary>
    public Resolution? Desktop => SDL_GetDesktopDisplayMode(id) is var mode && mode is not null ? ResolutionOf(*mode) : null;

    /// <summary>The size of a new window. Windows and X11 count it in pixels, so it has to grow with their scaling.</summary>
    /// <param name="frame">What the window manager's frame adds to a window's width and height.</param>
    public (int Width, int Height) FirstWindowSize((int Width, int Height) frame) =>
        WindowFit.First(UsableSize, frame, SDL_GetDisplayContentScale(id));

    /// <summary>The sizes that a window with that frame can take without leaving the usable area, smallest first.</summary>
    public List<Resolution> WindowSizes((int Width, int Height) frame)
    {
        int refreshRate = Desktop?.RefreshRate ?? 60;
        return [.. WindowFit.Offered(UsableSize, frame, SDL_GetDisplayContentScale(id))
            .Select(size => new Resolution(size.Width, size.Height, refreshRate))];
    }

    public bool Fits((int Width, int Height) size, (int Width, int Height) frame) => WindowFit.Fits(size, UsableSize, frame);

    /// <summary>The modes that the monitor reports, and the desktop's own; smallest first.</summary>
    public List<Resolution> FullscreenModes()
    {
        List<Resolution> found = Desktop is { } desktop ? [desktop] : [];
        using var modes = SDL_GetFullscreenDisplayModes(id);
        for (int i = 0; i < modes?.Count; i++)
            found.Add(ResolutionOf(modes[i]));

        return [.. found.DistinctBy(size => (size.Width, size.Height)).OrderBy(size => (size.Width, size.Height))];
    }

    /// <summary>The mode to switch to for a size; false when the desktop's own serves.</summary>
    public bool TryFindMode(int width, int height, SDL_DisplayMode* mode) =>
        SDL_GetClosestFullscreenDisplayMode(id, width, height, refresh_rate: 0, include_high_density_modes: true, mode)
        && ResolutionOf(*mode) != Desktop;

    private (int Width, int Height) UsableSize => Usable is var room ? (room.w, room.h) : default;

    private static Resolution ResolutionOf(SDL_DisplayMode mode) => new(
        (int)(mode.w * mode.pixel_density),
        (int)(mode.h * mode.pixel_density),
        mode.refresh_rate > 0 ? (int)MathF.Round(mode.refresh_rate) : 60);
}
