/*
 * Builds the object trees of the level editor's menus: the main menu, the toolbar and the pickers
 * for level, palette, music and length. A public method passes its menu component and the laid-out
 * content to Beside, which adds a heading and puts both in a sidebar. While the content is built,
 * Out and As write its parts into the component's fields, so a component with such fields must
 * exist first. The pickers also get a template that points to a private row method, and a scroll
 * view from Rows.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The editor's menus. All stand beside the level, so that a picker's preview can be seen.</summary>
public static class EditorMenuTemplates
{
    public static SceneObject Menu()
    {
        // Kept in a local, because the calls below fill its buttonGroupParent and statusText
        // before Beside receives it.
        var menu = new LevelEditorMenu();
        return Beside(
            menu,
            "EDITOR_TITLE",
            Column(
                Entry("EDITOR_RESUME").With(new CloseParentMenuButton()),
                Entry("EDITOR_SAVE").With(new LevelEditorSaveLevelButton()),
                Entry("EDITOR_LOAD").With(new LevelEditorOpenLoadLevelMenuButton()),
                Entry("EDITOR_NEW").With(new CreateNewLevelButton { closeAfterAction = true }),
                Entry("EDITOR_UPLOAD").With(new LevelEditorUploadLevelButton()),
                Entry("EDITOR_QUIT").With(new QuitToMainMenuButton())).Spaced(4).As(out menu.buttonGroupParent),
            Note().Out(out menu.statusText),
            UsualHints());
    }

    /// <summary>
    /// The length entry wraps its Show in a lambda to pass forceSelection: false, while the other
    /// two are given as they are.
    /// </summary>
    public static SceneObject Toolbar() => Beside(
        new LevelEditorToolbarMenu(),
        "EDITOR_TOOLBAR",
        Column(
            Entry("EDITOR_PALETTE", LevelEditorColorSchemeSelectorMenu.Show),
            Entry("EDITOR_MUSIC", LevelEditorMusicSelectionMenu.Show),
            Entry("EDITOR_LENGTH", () => LevelEditorTimelineLengthMenu.Show(forceSelection: false))).Spaced(4),
        UsualHints());

    public static SceneObject Levels()
    {
        // LevelRow is handed over as a method, not as a finished row, so that the template can
        // make as many as are needed.
        var menu = new LevelEditorLevelSelectMenu { buttonTemplate = new(LevelRow) };
        return Beside(
            menu, "EDITOR_LOAD", Note("EDITOR_NO_LEVELS").As(out menu.emptyNote), Rows(out menu.scrollRect), UsualHints());
    }

    public static SceneObject Palettes()
    {
        var menu = new LevelEditorColorSchemeSelectorMenu { buttonTemplate = new(PaletteRow) };
        return Beside(menu, "EDITOR_PALETTE", Rows(out menu.scrollRect), UsualHints());
    }

    public static SceneObject Music()
    {
        var menu = new LevelEditorMusicSelectionMenu { buttonTemplate = new(MusicRow) };
        return Beside(menu, "EDITOR_MUSIC", Note("EDITOR_MUSIC_NOTE"), Rows(out menu.scrollRect), UsualHints());
    }

    public static SceneObject Lengths()
    {
        var menu = new LevelEditorTimelineLengthMenu { buttonTemplate = new(LengthRow) };
        // Makes its own back hint instead of calling UsualHints, so that the menu can hold it as
        // backHint.
        return Beside(
            menu,
            "EDITOR_LENGTH",
            Note("EDITOR_LENGTH_NOTE"),
            Note("EDITOR_LENGTH_FORCED").Tinted(Theme.Coral).As(out menu.forcedNote),
            Rows(out menu.scrollRect, height: 170),
            Hints(Hint(Actions.Submit, "MENU_SELECT"), BackHint().As(out menu.backHint)));
    }

    /// <summary>
    /// Arguments are evaluated before the call, so the menu's fields are filled by the time Sidebar
    /// gets it.
    /// </summary>
    private static SceneObject Beside(Menu menu, string title, params IEnumerable<SceneObject> content) =>
        Sidebar(menu, Column([Heading(title), .. content]).Spaced(Theme.Gap));

    private static SceneObject UsualHints() => Hints(Hint(Actions.Submit, "MENU_SELECT"), BackHint());

    /// <summary>
    /// Returns the box around the list, but hands out the scroll view inside it for the menu's
    /// field.
    /// </summary>
    private static SceneObject Rows(out ScrollView view, float height = 456) =>
        Box(List().Out(out view)).Sized(Extent.Fill, height).Padded(new Edges(0, 0, 24, 0));

    private static SceneObject LevelRow() => Control(new Button(), Text()).With(new LevelEditorLoadLevelButton());

    private static SceneObject PaletteRow()
    {
        // Made first, so that Swatch can write the five images into it.
        var row = new ColorSchemeSelectorPaletteButton();
        var swatches = Row(
            Swatch(out row.colorPlayerSolo),
            Swatch(out row.colorGround),
            Swatch(out row.colorJumpy),
            Swatch(out row.colorSpike),
            Swatch(out row.colorRespawnOff));
        return Control(new Button(), Text().Wide().Out(out row.buttonText), swatches.Spaced(3).Padded(3).Backed(Theme.Ink))
            .With(row);

        static SceneObject Swatch(out Image image) => Shape(Color.White, radius: 3).Sized(24, 24).Out(out image);
    }

    private static SceneObject MusicRow()
    {
        var style = Theme.ControlType with { Size = 19 };
        // A template within a template: the picker makes this row, which in turn holds a template
        // for its progression buttons and the empty row that is their parent.
        var row = new MusicTrackSelectorButton
        {
            progressionButtonTemplate = new(() => Text(style: style).Sized(28, Extent.Fit).Centred().Tinted(Theme.Mint)),
        };
        var variations = Row().Spaced(0).As(out row.progressionButtonParent);
        return Control(new Button(), Text(style: style).Wide().Out(out row.displayName), variations)
            .Spaced(4)
            .Padded(new Edges(12, 6))
            .With(row);
    }

    private static SceneObject LengthRow()
    {
        // The number has a text of its own, which the row component keeps, while the word beside
        // it comes from a fixed key.
        var row = new TimelineLengthButton();
        return Control(new Button(), Text().Out(out row.numberOfFramesText), Text("EDITOR_BEATS"))
            .Spaced(Theme.SmallGap)
            .With(row);
    }
}
