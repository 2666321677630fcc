using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>One of the machine's monitors, and the sizes that a window can take on it.</summary>
internal readonly unsafe struct SdlScreen(SDL_DisplayID id)
{
    private static readonly (int Width, int Height) StandardSize = (1280, 720);

    // A window can take any size, however few modes its screen reports.
    private static readonly (int Width, int Height)[] CommonSizes =
        [(960, 540), StandardSize, (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>How often a second it refreshes; 0 when it does not say.</summary>
    public float RefreshRate => SDL_GetCurrentDisplayMode(id) is var mode && mode is not null ? mode->refresh_rate : 0;

    /// <summary>The size of a new window. Windows and X11 count it in pixels, so it has to grow with their scaling.</summary>
    public (int Width, int Height) FirstWindowSize
    {
        get
        {
            SDL_Rect room = default;
            SDL_GetDisplayUsableBounds(id, &room);
            float widest = Math.Min(room.w - 1, StandardSize.Width * SDL_GetDisplayContentScale(id));
            int tallest = room.h - 1;
            return CommonSizes.Where(size => size.Width <= widest && size.Height <= tallest).Append(StandardSize).Max();
        }
    }

    /// <summary>The desktop's own resolution; null for a screen that has just been unplugged.</summary>
    private Resolution? Desktop => SDL_GetDesktopDisplayMode(id) is var mode && mode is not null ? ResolutionOf(*mode) : null;

    /// <summary>Its modes, the common sizes that fit on it, and a window's present size; smallest first.</summary>
    public List<Resolution> ResolutionsBeside(int width, int height)
    {
        var desktop = Desktop ?? new Resolution(width, height, 0);
        List<Resolution> found = [desktop with { Width = width, Height = height }, desktop];
        found.AddRange(CommonSizes
            .Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height)
            .Select(size => desktop with { Width = size.Width, Height = size.Height }));

        using var modes = SDL_GetFullscreenDisplayModes(id);
        for (int i = 0; i < modes?.Count; i++)
            found.Add(ResolutionOf(modes[i]));

        return [.. found.DistinctBy(size => (size.Width, size.Height)).OrderBy(size => (size.Width, size.Height))];
    }

    /// <summary>The mode to switch to for a size; false when the desktop's own serves.</summary>
    public bool TryFindMode(int width, int height, SDL_DisplayMode* mode) =>
        SDL_GetClosestFullscreenDisplayMode(id, width, height, refresh_rate: 0, include_high_density_modes: true, mode)
        && ResolutionOf(*mode) != Desktop;

    private static Resolution ResolutionOf(SDL_DisplayMode mode) => new(
        (int)(mode.w * mode.pixel_density),
        (int)(mode.h * mode.pixel_density),
        mode.refresh_rate > 0 ? (int)MathF.Round(mode.refresh_rate) : 60);
}
