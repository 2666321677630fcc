using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>The game's window. Making it starts SDL, and disposing of it shuts SDL down.</summary>
internal sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const float StandardDotsPerInch = 96;

    // A window can take any size, however few modes its screen reports.
    private static readonly (int Width, int Height)[] CommonSizes =
        [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    public SdlWindow(string title)
    {
        // The host takes the signals itself. And left to choose, SDL would run unseen on a machine without a display.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland,kmsdrm", SDL_HintPriority.SDL_HINT_DEFAULT);

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"there is no display to open a window on ({SDL_GetError()}).");

        GlContext.RequestVersion();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, 1280, 720, flags);
        if (Handle is null)
            throw GlContext.Unavailable();

        SDL_SetWindowMinimumSize(Handle, 320, 180);
        Measure();
    }

    public SDL_Window* Handle { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Pixels for each unit of the positions in SDL's pointer events.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public float DotsPerInch => StandardDotsPerInch * SDL_GetWindowDisplayScale(Handle);

    /// <summary>How often a second the screen refreshes; 0 when it does not say.</summary>
    public float RefreshRate { get; private set; }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var desktop = *SDL_GetDesktopDisplayMode(Screen);
            var largest = ResolutionOf(desktop);
            List<Resolution> found = [largest with { Width = Width, Height = Height }, largest];
            found.AddRange(CommonSizes
                .Where(size => size.Width <= largest.Width && size.Height <= largest.Height)
                .Select(size => largest with { Width = size.Width, Height = size.Height }));

            using var modes = SDL_GetFullscreenDisplayModes(Screen);
            for (int i = 0; i < modes?.Count; i++)
                found.Add(ResolutionOf(modes[i]));

            return [.. found.DistinctBy(size => (size.Width, size.Height)).OrderBy(size => (size.Width, size.Height))];
        }
    }

    public bool Fullscreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            SDL_SetWindowFullscreen(Handle, value);
            Settle();
        }
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public ScreenOrientation Orientation { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    private SDL_DisplayID Screen => SDL_GetDisplayForWindow(Handle);

    public void Resize(int width, int height)
    {
        if (Fullscreen)
        {
            // Without a mode of its own, a full-screen window covers the desktop as it is.
            SDL_DisplayMode mode;
            bool found = SDL_GetClosestFullscreenDisplayMode(Screen, width, height, 0, true, &mode);
            SDL_SetWindowFullscreenMode(Handle, found ? &mode : null);
        }

        SDL_SetWindowSize(Handle, (int)MathF.Round(width / PixelDensity), (int)MathF.Round(height / PixelDensity));
        Settle();
    }

    public void Notice(in SDL_Event happened)
    {
        if (happened.Type is SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED)
            Measure();
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static Resolution ResolutionOf(SDL_DisplayMode mode) => new(
        (int)(mode.w * mode.pixel_density),
        (int)(mode.h * mode.pixel_density),
        mode.refresh_rate > 0 ? (int)MathF.Round(mode.refresh_rate) : 60);

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;

    private void Settle()
    {
        SDL_SyncWindow(Handle);
        Measure();
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

        var mode = SDL_GetCurrentDisplayMode(Screen);
        RefreshRate = mode is null ? 0 : mode->refresh_rate;
    }
}
