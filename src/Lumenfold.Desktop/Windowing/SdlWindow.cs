using SDL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>The game's window. Making it starts SDL, and disposing of it shuts SDL down.</summary>
internal sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const float StandardDotsPerInch = 96;

    // SDL forgets a size that is asked for in full screen, so it is kept here until there is a window to give it to.
    private (int Width, int Height)? sizeOnReturn;

    // What the window manager's frame adds to the window's width and height, as last seen in a window.
    private (int Width, int Height) frame;

    // The window's size, as last seen outside full screen, and whether it was maximised then.
    private (int Width, int Height) windowed;
    private bool wasMaximised;

    /// <param name="size">One that suits the screen, by default.</param>
    public SdlWindow(string title, (int Width, int Height)? size = null)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);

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
        var (width, height) = size ?? new SdlScreen(SDL_GetPrimaryDisplay()).FirstWindowSize(frame: default);
        Handle = SDL_CreateWindow(title, width, height, flags);
        if (Handle is null)
            throw GlContext.Unavailable();

        SDL_SetWindowMinimumSize(Handle, 320, 180);
        Settle();
        if (size is null)
            FitFirstWindow();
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

    public bool Fullscreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            if (value == Fullscreen)
                return;

            bool maximised = !value && wasMaximised;
            SDL_SetWindowFullscreen(Handle, value);
            Settle();
            if (value)
                return;

            // Without a mode of its own, the next full screen covers the desktop as it is.
            SDL_SetWindowFullscreenMode(Handle, null);
            if (sizeOnReturn is var (width, height))
            {
                sizeOnReturn = null;
                Resize(width, height);
            }
            else if (maximised && !Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
            {
                // Some window managers hand back a plain window of the maximised size.
                SDL_MaximizeWindow(Handle);
                Settle();
            }
        }
    }

    public bool CursorVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    public ScreenOrientation Orientation { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    private SdlScreen Screen => new(SDL_GetDisplayForWindow(Handle));

    /// <summary>A window on no screen, for drawing and for devices on a machine without a display.</summary>
    public static SdlWindow Offscreen((int Width, int Height)? size = null)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        // There is no screen to fit.
        return new SdlWindow("Offscreen", size ?? WindowFit.StandardSize);
    }

    /// <summary>Waits until the player has dismissed it. It needs no window, and no graphics driver.</summary>
    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, window: null);

    public IReadOnlyList<Resolution> ResolutionsFor(bool fullscreen) =>
        fullscreen ? Screen.FullscreenModes() : Screen.WindowSizes(frame);

    public (int Width, int Height) SizeIn(bool fullscreen)
    {
        if (fullscreen == Fullscreen)
            return (Width, Height);

        if (!fullscreen)
            return sizeOnReturn ?? windowed;

        SDL_DisplayMode* mode = SDL_GetWindowFullscreenMode(Handle);
        var desktop = Screen.Desktop;
        return mode is not null ? ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density))
            : desktop is { } own ? (own.Width, own.Height)
            : (Width, Height);
    }

    public void Resize(int width, int height)
    {
        if ((width, height) == (Width, Height))
            return;

        if (Fullscreen)
        {
            SDL_DisplayMode mode;
            SDL_SetWindowFullscreenMode(Handle, Screen.TryFindMode(width, height, &mode) ? &mode : null);
            sizeOnReturn = (width, height);
        }
        else
        {
            // A maximised window takes no size.
            SDL_RestoreWindow(Handle);
            SDL_SyncWindow(Handle);
            SDL_SetWindowSize(Handle, (int)MathF.Round(width / PixelDensity), (int)MathF.Round(height / PixelDensity));
        }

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
        RefreshRate = Screen.RefreshRate;
        if (Fullscreen)
            return;

        (windowed, wasMaximised) = ((Width, Height), Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED));
        int top, left, bottom, right;
        if (SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right))
            frame = (left + right, top + bottom);
    }

    /// <summary>
    /// Only a window on the screen learns the size of its frame. The first guess left it out, so the window may have to shrink,
    /// and move back into the usable area.
    /// </summary>
    private void FitFirstWindow()
    {
        // Like the usable area and the frame, the size of a new window is counted in the units of SDL's pointer events.
        var screen = Screen;
        var size = ((int)MathF.Round(Width / PixelDensity), (int)MathF.Round(Height / PixelDensity));
        var (width, height) = screen.FirstWindowSize(frame);
        if (screen.Fits(size, frame) && (width, height) == size)
            return;

        int top, left, bottom, right;
        if (!SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right))
            (top, left) = (0, 0);

        // SDL places the inside of the window, and moves the frame along with it.
        var room = screen.Usable;
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(
            Handle,
            room.x + Math.Max(0, room.w - width - frame.Width) / 2 + left,
            room.y + Math.Max(0, room.h - height - frame.Height) / 2 + top);
        Settle();
    }
}
