namespace Lumenfold;

// The roots of menus and labels.
public static partial class Kit
{
    /// <summary>
    /// A menu with nothing but its content, each child on its anchor. It is drawn through the camera beneath it.
    /// </summary>
    public static SceneObject Overlay(Menu menu, params IEnumerable<SceneObject> content)
    {
        menu.preservePreviousCamera |= menu.targetCamera == Menu.TargetCamera.MainGameCamera;
        return MenuRoot(menu, content);
    }

    /// <summary>A small panel in the middle of a veil, over the menu beneath.</summary>
    public static SceneObject Dialog(Menu menu, params IEnumerable<SceneObject> content) => Overlay(
        menu,
        Veil(),
        Panel(content).Sized(600, Extent.Fit).With(new MenuEntrance(new Vector2(0, -40))));

    /// <summary>A large panel that wipes in, in place of the menu beneath: a heading, the content, and the way back.</summary>
    public static SceneObject Page(Menu menu, string title, params IEnumerable<SceneObject> content)
    {
        menu.alphaMenuUnderneath = 0;
        if (menu.targetCamera == Menu.TargetCamera.MainGameCamera)
            menu.targetCamera = Menu.TargetCamera.Camera3;

        var body = Column(content).Spaced(Theme.Gap).Tall();
        var panel = Panel([Heading(title), body, Hints([.. HintsFor(body), BackHint()])]);
        return MenuRoot(
            menu, [Box(panel.Sized(Extent.Fill.AtMost(960), Extent.Fill.AtMost(880))).Filling().Padded(Theme.LargeGap)]);
    }

    /// <summary>
    /// A slanted band down the left of the screen, or in portrait a sheet at its foot, in place of the menu beneath. The
    /// level stays in view.
    /// </summary>
    public static SceneObject Sidebar(Menu menu, params IEnumerable<SceneObject> content)
    {
        const float Width = 490;
        const float Overhang = 200;
        menu.alphaMenuUnderneath = 0;

        var band = Box(
                Band(Theme.Ink, 24).Floating(Anchors.Right, 48).With(new ApplyCameraBackgroundColor()),
                Band(Theme.Coral, 10).Floating(Anchors.Right, 52),
                Band(Theme.Ink, Width + Overhang).Floating(Anchors.Right, 30))
            .Sized(Width, Extent.Fill)
            .Anchored(Anchors.Left)
            .With(new MenuEntrance(new Vector2(-120, 0)));
        var sheet = Box(Shape(Theme.Coral).Sized(Extent.Fill, 6).Floating(Anchors.Top, y: 6))
            .Wide()
            .Padded(new Edges(0, 0, 32, 16))
            .Backed(Theme.Ink, radius: 0)
            .Anchored(Anchors.Bottom);
        var column = Column(content).Spaced(4).Filling().Padded(new Edges(48, 28, 16, 24)).Aligned(Anchors.Left);
        column.With(new OrientationReparenter { LandscapeParent = band, PortraitParent = sheet });
        return MenuRoot(menu, [band.WithChildren(column), sheet]);

        static SceneObject Band(Color color, float width) => Shape(color).Sized(width, Extent.Fill).Slanted(Theme.Slant / 2);
    }

    /// <summary>A canvas over everything else that is no menu, such as the notices or a timer.</summary>
    public static SceneObject Hud(string name, params IEnumerable<SceneObject> content) =>
        Box(content).Named(name).With(new Canvas());

    /// <summary>
    /// A canvas in the level, as large as its content; <see cref="Canvas.UnitsPerCell"/> units make a cell. What it says is read,
    /// so it is never cut by the edge of the picture.
    /// </summary>
    public static SceneObject InWorld(params IEnumerable<SceneObject> content) =>
        Box(content).With(new Canvas(CanvasSpace.World) { KeptInView = true }, new CanvasGroup());

    /// <summary>Covers the whole menu, to push back what lies beneath.</summary>
    public static SceneObject Veil() =>
        Shape(Theme.Ink).Filling().With(new CanvasGroup { Alpha = Theme.Veil.A }, new ApplyCameraBackgroundColor());

    /// <summary>A dark column with a hard, coloured shadow.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject> content)
    {
        const float Depth = 8;
        return Column([
            Shape(Theme.Coral).Sized(Depth, Extent.Fill).Floating(Anchors.Right, Depth, -Depth),
            Shape(Theme.Coral).Sized(Extent.Fill, Depth).Floating(Anchors.Bottom, Depth, -Depth),
            Shape(Theme.Line).Filling().Floating(Anchors.Center).Adjust<Image>(border => border.Outline = 2),
            .. content,
        ]).Spaced(20).Padded(new Edges(36, 28)).Backed(Theme.Ink, radius: 0);
    }

    /// <summary>A touch screen has no keys to hint at, and a button of its own for the way back.</summary>
    public static SceneObject Hints(params IEnumerable<SceneObject> hints) =>
        Wrap(hints).Spaced(28).ShownIf(!GameSettings.Current.Touch);

    /// <summary>The key or button of a menu action, and what it does.</summary>
    public static SceneObject Hint(string action, string key) =>
        Row(Icon(null, 28).Tinted(Theme.Muted).With(new ControlHint(action)), Caption(key)).Spaced(10).Sized(Extent.Fit, 36);

    /// <summary>The hint for the back action, which a pointer can click.</summary>
    public static SceneObject BackHint(string key = "MENU_BACK") =>
        Hint(Actions.Cancel, key).With(new Button { TakesFocus = false }, new CloseParentMenuButton());

    private static IEnumerable<SceneObject> HintsFor(SceneObject page)
    {
        var controls = page.GetAllInChildren<Selectable>(includeInactive: true);
        if (controls.Exists(control => control is TabBar))
            yield return Row(Cap(Key.Left), Cap(Key.Right), Gap(2), Caption("MENU_TURN_PAGE")).Spaced(4).Sized(Extent.Fit, 36);

        if (controls.Exists(control => control.TakesFocus && control is ISubmitListener))
            yield return Hint(Actions.Submit, "MENU_SELECT");

        static SceneObject Cap(Key key) => Icon(KeyGlyphs.Of(key), 28).Tinted(Theme.Muted);
    }

    private static SceneObject MenuRoot(Menu menu, IEnumerable<SceneObject> content)
    {
        var root = Box(content)
            .Named(menu.GetType().Name)
            .With(new Canvas(CanvasSpace.Camera), new CanvasGroup(), menu)
            .With(new PlayAudioUIMenu { sfxCloseEventRef = Sounds.MenuClose });
        menu.firstSelected ??= root.GetAllInChildren<Selectable>()
            .Find(control => control is { TakesFocus: true, Interactable: true })?.Object ?? root;
        return root;
    }
}
