namespace Lumenfold;

/// <summary>Slides a menu camera in from the side when its first menu opens, and parks it there after its last.</summary>
public sealed class CameraWipe : Component
{
    /// <summary>Raised as a menu starts a wipe.</summary>
    public static readonly Signal<Menu> OnWipeIn = new();

    /// <inheritdoc cref="OnWipeIn"/>
    public static readonly Signal<Menu> OnWipeOut = new();

    /// <summary>Raised a frame after a wipe has ended. One that was replaced raises nothing.</summary>
    public static readonly Signal AfterWipeIn = new();

    /// <inheritdoc cref="AfterWipeIn"/>
    public static readonly Signal AfterWipeOut = new();

    public required CameraWipeSettings wipeSettings;
    public bool visibleOnStart;

    private Routine? wipe;

    public bool IsVisible
    {
        get;
        set
        {
            if (field != value)
                Camera.Enabled = field = value;
        }
    }

    public bool IsWiping => wipe is not null;

    private Camera Camera => field ??= Object.Require<Camera>();

    public void WipeIn() => Wipe(wipeSettings, true);

    public void WipeOut() => Wipe(wipeSettings, false);

    public void Wipe(CameraWipeSettings settings, bool targetVisibility)
    {
        if (targetVisibility == IsVisible)
        {
            Log.Info("No state change on camera. Aborting wipe call");
            return;
        }

        wipe?.Stop();
        wipe = StartRoutine(Slide(settings, targetVisibility));
    }

    protected override void OnEnable()
    {
        Listen(MenuManager.OnMenuOpened, HandleOnMenuOpened);
        Listen(MenuManager.OnMenuClosed, HandleOnMenuClosed);
    }

    protected override void OnFirstFrame()
    {
        // A menu may have been quicker.
        if (IsWiping)
            return;

        IsVisible = visibleOnStart || Camera.Viewport.X == 0;
        if (visibleOnStart)
            Camera.Viewport = Rect.Unit;
        else
            WipeOut();
    }

    private bool IsSlotOf(Menu menu) => menu.targetCamera == Object.Require<MenuCamera>().MenuCameraType;

    /// <summary>Whether the menu brings this slot to the screen, and does not borrow the camera of the one beneath.</summary>
    private bool IsOwnedBy(Menu menu, Menu? underlying) => IsSlotOf(menu) && (underlying is null || !menu.preservePreviousCamera);

    private void HandleOnMenuOpened(Menu menu, Menu? underlying)
    {
        if (IsVisible || !IsOwnedBy(menu, underlying))
            return;

        WipeIn();
        OnWipeIn.Raise(menu);
    }

    private void HandleOnMenuClosed(Menu menu, Menu? underlying)
    {
        // Not only the menu right beneath counts: one further down would come back to a camera that is off.
        if (!IsVisible || !IsOwnedBy(menu, underlying) || MenuManager.Instance.Menus.Any(open => open.Canvas.Camera == Camera))
            return;

        WipeOut();
        OnWipeOut.Raise(menu);
    }

    private IEnumerable<Wait> Slide(CameraWipeSettings settings, bool visible)
    {
        IsVisible = visible;
        float from = Camera.Viewport.X;
        float to = visible ? 0 : settings.direction == CameraWipeSettings.WipeDirection.Right ? 1 : -1;
        for (float elapsed = 0; elapsed < settings.durationInSeconds; elapsed += Time.UnscaledDelta)
        {
            Camera.Viewport = Camera.Viewport with { X = Maths.Lerp(from, to, elapsed / settings.durationInSeconds) };
            yield return Wait.NextFrame;
        }

        Camera.Viewport = Rect.Unit with { X = to };
        yield return Wait.NextFrame;

        wipe = null;
        (visible ? AfterWipeIn : AfterWipeOut).Raise();
    }

    /// <param name="direction">The side on which the camera is parked.</param>
    public sealed record CameraWipeSettings(float durationInSeconds, CameraWipeSettings.WipeDirection direction)
    {
        public enum WipeDirection
        {
            Right,
            Left,
        }
    }
}
