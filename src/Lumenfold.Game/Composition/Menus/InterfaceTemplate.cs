/*
 * Builds the main scene's interface as one tree of objects, in a single pass from Build. The
 * private methods return its branches: cameras that wait beside the screen, the mirror pair, the
 * notices, the build progress and the touch button. They store references to the elements they
 * make in the components that will drive them, so what a component holds and what hangs in the
 * tree are the same objects. The saving and build progress chips start inactive.
 */
using static Lumenfold.Kit;
using WipeDirection = Lumenfold.CameraWipe.CameraWipeSettings.WipeDirection;

namespace Lumenfold;

/// <summary>The main scene's interface: the menu stack with its cameras, the labels and the notices.</summary>
public static class InterfaceTemplate
{
    private const float WipeSeconds = 0.16f;

    /// <summary>
    /// The icon maps are made during this call: one for the keyboard, and one for each GamepadStyle
    /// in the order of the enum.
    /// </summary>
    public static SceneObject Build(bool startsOnTitle) => new SceneObject("Interface").WithChildren(
        SlidingCamera(Menu.TargetCamera.MainMenuCamera, WipeDirection.Left),
        SlidingCamera(Menu.TargetCamera.MonitorCloseUp, WipeDirection.Right),
        SlidingCamera(Menu.TargetCamera.Camera3, WipeDirection.Right),
        Mirror(),
        new SceneObject("Menus").With(new MenuManager
        {
            menuTemplates = MenuTemplates.All,
            showMenuOnCreation = startsOnTitle,
            keyboardIconMap = KeyGlyphs.KeyboardMap(),
            controllerButtonIconMaps = [.. Enum.GetValues<GamepadStyle>().Select(KeyGlyphs.GamepadMap)],
        }),
        new SceneObject("Labels").With(new WorldspaceUIManager { uiTemplates = LabelTemplates.All }),
        new SceneObject("Volumes").With(new StoredVolumes()),
        RunDisplays.Build(),
        Notices(),
        BuildProgress(),
        TouchButton().ShownIf(GameSettings.Current.Touch));

    /// <summary>A camera that draws nothing but its menus.</summary>
    private static SceneObject SlidingCamera(Menu.TargetCamera slot, WipeDirection side) => new SceneObject(slot.ToString()).With(
        new Camera
        {
            Enabled = false,
            Depth = 2,
            Background = CameraBackground.None,
            Layers = Layer.None,
            Viewport = Rect.Unit with { X = side == WipeDirection.Right ? 1 : -1 },
        },
        new MenuCamera(slot),
        new CameraWipe { wipeSettings = new(WipeSeconds, side) });

    private static SceneObject Mirror()
    {
        // One texture links the two cameras: the first draws into it, and the monitor shows it as
        // its background while drawing no layers itself. Both cameras and the component must be
        // given this same instance.
        var picture = new RenderTexture("Mirror");
        var monitor = new Camera { Depth = -10, Layers = Layer.None, BackgroundTexture = picture };
        return new SceneObject("Mirror")
            .With(new Camera { TargetTexture = picture })
            .With(new CameraRenderToTextureAndScreen { renderTexture = picture, monitor = monitor })
            .WithChildren(new SceneObject("Monitor").With(monitor));
    }

    private static SceneObject Notices()
    {
        // The dark edge sets it off from a pale sky, and from the editor's white.
        var strip = Box(Text().Tinted(Theme.Ink)).Padded(new Edges(28, 10)).Backed(Theme.Paper, radius: 0).Slanted();
        // Anchored to the bottom edge by its top, the banner hangs just below the screen until
        // something moves it up.
        var banner = Box(Box(strip).Padded(3).Backed(Theme.Ink, radius: 0).Slanted())
            .Padded(new Edges(24, 2, 24, 24))
            .Anchored(Anchors.Bottom)
            .Adjust<UIRect>(rect => rect.Pivot = Anchors.Top);
        // Offsets count upwards, as the touch button's -20 from the top shows, so 100 from the top
        // edge starts the chip above the screen.
        var saving = Chip(Icon(Icons.Save, 20).Tinted(Theme.Mint), Caption("NOTICE_SAVING").Tinted(Theme.Paper))
            .Anchored(Anchors.TopRight, -20, 100)
            .Inactive();
        return Hud("Notices", banner, saving)
            .Adjust<Canvas>(canvas => canvas.SortingOrder = 10)
            .With(new UserNotificationHandler { text = banner.Require<UIRect>(), saving = saving.Require<UIRect>() });
    }

    private static SceneObject BuildProgress()
    {
        // The component has to exist before the chip, because the bar is written straight into its
        // field while the chip is built. The nulls last only until then, and until the chip itself
        // is assigned below.
        var progress = new LevelBuildProgress { chip = null!, bar = null! };
        var chip = Chip(
                Spinner(20),
                Caption("NOTICE_BUILDING_LEVEL").Tinted(Theme.Paper),
                ProgressBar().Sized(160, 8).Out(out progress.bar))
            .Anchored(Anchors.BottomLeft, 20, 20)
            .Adjust<UIRect>(rect => rect.Pivot = Anchors.BottomLeft)
            .Inactive();
        progress.chip = chip;
        return Hud("Build progress", chip).Adjust<Canvas>(canvas => canvas.SortingOrder = 10).With(progress);
    }

    private static SceneObject TouchButton()
    {
        var button = new MobileMenuButton { imagePlay = Icons.Play, imagePause = Icons.Pause, imageBack = Icons.Back };
        return Hud(
            "Touch button",
            IconButton(Icons.Pause, () => MenuManager.Instance.PressBack(), size: 76)
                .Out(out button.image)
                .Backed(Theme.Surface.WithAlpha(0.9f), Theme.Round)
                .Anchored(Anchors.TopRight, -20, -20)
                .With(button))
            .Adjust<Canvas>(canvas => canvas.SortingOrder = 5);
    }
}
