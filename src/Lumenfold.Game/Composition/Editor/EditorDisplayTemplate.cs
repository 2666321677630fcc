/*
 * Lays out the level editor's display as a tree of interface objects; the components attached to
 * them supply the values. Build stacks the settings and the map at the top and, below a spacer,
 * the choices and the tools. Tile, Value, Tool and Glyph are the shared pieces, so a change to one
 * of them shows in every section that uses it. The length preview is built apart from that column
 * and reuses the frame strip.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The editor's display: each value beside the controls that change it, and the tools along the foot.</summary>
public static class EditorDisplayTemplate
{
    /// <summary>
    /// Also the height of a tile's caption row, so that a tile without keys, such as the level's,
    /// is as tall as one with them.
    /// </summary>
    private const float GlyphHeight = 24;
    /// <summary>
    /// The level's tile takes this as its least width too, which keeps it from being narrower than
    /// the map below it.
    /// </summary>
    private const float MapSize = 200;

    private static readonly Color Plate = Theme.Ink.WithAlpha(0.94f);
    private static readonly TextStyle SmallCaption = Theme.CaptionType with { Size = 14 };
    private static readonly TextStyle HintType = Theme.NoteType with { Size = 17 };

    /// <summary>
    /// The spacer takes up the height that is left, which holds the choices and tools at the foot.
    /// </summary>
    public static SceneObject Build() => Overlay(
        new LevelEditorUI { showCursor = false },
        Column(Settings(), Row(Map()).Padded(new Edges(12, 0)), Spacer(), Choices(), Tools()).Spaced(0).Filling(),
        LengthPreview());

    // The top right corner belongs to the saving notice and the touch button.
    private static SceneObject Settings() => Row(
        Tile("EDITOR_LEVEL", Value(new LevelEditorUICurrentLevelName()))
            .Sized(Extent.Fit.AtLeast(MapSize).AtMost(420), Extent.Fit),
        Tile("EDITOR_PALETTE", Value(new LevelEditorUICurrentBasePalette()), Glyph(Actions.SelectPalette, "Next Palette")),
        Tile(
            "EDITOR_MUSIC",
            Value(new LevelEditorUICurrentMusicTrack()),
            Glyph(Actions.SelectMusicTrack, "Next Music Track"),
            Glyph(Actions.SelectMusicVariation, "Next Music Variation")))
        .Spaced(Theme.SmallGap)
        .Padded(12);

    /// <summary>
    /// The inner box carries the view and fills what the padding leaves: 200 less 4 on each side,
    /// so 192 if the size includes the padding.
    /// </summary>
    private static SceneObject Map() =>
        Box(Box().Filling().With(new TopDownView())).Sized(MapSize, MapSize).Padded(4).Backed(Plate, radius: 4);

    /// <summary>
    /// These tiles wrap onto another row when the screen is too narrow for them. An action with two
    /// directions appears as two glyphs, one for each side.
    /// </summary>
    private static SceneObject Choices() => Wrap(
        Tile(
            "EDITOR_BLOCK",
            Value(new LevelEditorUICurrentBlockType()),
            Glyph(Actions.SelectObject, "Previous Object"),
            Glyph(Actions.SelectObject, "Next Object")),
        Tile(
            "EDITOR_HEIGHT",
            Value(new LevelEditorUICursorHeight()),
            Glyph(Actions.MoveVertical, "Move Down"),
            Glyph(Actions.MoveVertical, "Move Up")),
        Tile("EDITOR_TIMELINE", Value(new LevelEditorUICurrentTimeline()), Glyph(Actions.SelectTimeline, "Next Timeline")),
        Tile(
            "EDITOR_FRAME",
            FrameStrip(isPreview: false),
            Glyph(Actions.SelectFrame, "Previous Frame"),
            Glyph(Actions.SelectFrame, "Next Frame")))
        .Spaced(Theme.SmallGap)
        .Padded(new Edges(12, Theme.SmallGap));

    /// <summary>
    /// The advice has a line of its own above the tools. The tints on place, delete and copy come
    /// from EditorLooks, so that a key can match the colour of what it does in the level.
    /// </summary>
    private static SceneObject Tools() => Column(
        Paragraph(style: HintType).Tinted(Theme.Mint).With(new LevelEditorUIAdvice()),
        Wrap(
            Tool(
                "EDITOR_MOVE",
                Glyph(Actions.MoveHorizontal, "Move Left"),
                Glyph(Actions.MoveLateral, "Move Forward"),
                Glyph(Actions.MoveLateral, "Move Back"),
                Glyph(Actions.MoveHorizontal, "Move Right")),
            Tool("EDITOR_PLACE", Glyph(Actions.PlaceObject, tint: EditorLooks.Placing)),
            Tool("EDITOR_DELETE", Glyph(Actions.DeleteObject, tint: EditorLooks.Removing)),
            Tool("EDITOR_COPY", Glyph(Actions.SelectObjects, tint: EditorLooks.Selecting)),
            Tool("EDITOR_ROTATE", Glyph(Actions.RotateLevel, "Rotate Right")),
            Tool("EDITOR_DELETE_FRAME", Glyph(Actions.DeleteFrame)),
            Tool("EDITOR_ADD_FRAME", Glyph(Actions.AddFrame)),
            Tool("EDITOR_TEST", Glyph(Actions.ToggleEditor)),
            Tool("EDITOR_TOOLBAR", Glyph(Actions.Toolbar)),
            Tool("EDITOR_MENU", Glyph(Actions.Pause))).Spaced(Theme.SmallGap))
        .Padded(new Edges(24, 10))
        .Backed(Plate, radius: 0);

    /// <summary>On a canvas of its own, since the pickers hide the display.</summary>
    private static SceneObject LengthPreview() => new SceneObject("Length Preview").WithChildren(
        Hud("Length Preview", Tile("EDITOR_LENGTH", FrameStrip(isPreview: true)).Anchored(Anchors.TopRight, -12, -12))
            .With(new ShowIfTimelineLengthMenuOpen()));

    /// <summary>
    /// The caption is made wide, so the glyphs after it sit at the right end of the row, and the
    /// value goes underneath.
    /// </summary>
    private static SceneObject Tile(string caption, SceneObject value, params IEnumerable<SceneObject> glyphs) => Column(
        Row([Text(caption, SmallCaption).Tinted(Theme.Muted).Wide(), .. glyphs]).Spaced(6).Sized(Extent.Fit, GlyphHeight),
        value)
        .Spaced(2)
        .Sized(Extent.Fit.AtLeast(168), Extent.Fit)
        .Padded(new Edges(12, Theme.SmallGap))
        .Backed(Plate);

    /// <summary>
    /// Starts without text, which is left to the element on the same object. The height of 28
    /// equals that of a frame's box, so tiles with either line up.
    /// </summary>
    private static SceneObject Value(LevelEditorUIElement element) => Text().Sized(Extent.Fit, 28).With(element);

    /// <summary>
    /// The keys come before their words here, the reverse of a tile.
    /// </summary>
    private static SceneObject Tool(string key, params IEnumerable<SceneObject> glyphs) =>
        Row([.. glyphs, Text(key, HintType).Padded(new Edges(3, 0, 6, 0))]).Spaced(3);

    /// <param name="side">The side of the action, for one that has two.</param>
    private static SceneObject Glyph(string action, string side = "", Color? tint = null) =>
        BoundKey(action, side, GlyphHeight)
            .Adjust<ActionBindingUIElement>(glyph => glyph.imageElement.Color = tint ?? Theme.Paper);

    /// <summary>
    /// Frames are numbered from 1: a maximum of 4 would give boxes 1 to 4.
    /// </summary>
    private static SceneObject FrameStrip(bool isPreview) =>
        Row(Enumerable.Range(1, EditorSetup.MaxFrames).Select(number => Frame(number, isPreview))).Spaced(4);

    /// <summary>
    /// Both faces are built once and lie on top of each other in the box. The toggle holds the two,
    /// so marking a frame takes no rebuilding, and the flag tells it whether it belongs to the
    /// preview's timeline.
    /// </summary>
    private static SceneObject Frame(int number, bool isPreview)
    {
        var (current, other) = (Face(Theme.Mint, Theme.Ink), Face(Theme.Line, Theme.Paper));
        return Box(current, other)
            .Sized(28, 28)
            .With(new LevelEditorUICurrentFrameToggle { onMark = current, offMark = other, isPreviewTimeline = isPreview });

        // Each face fills the box and shows the same number, so only the colours differ between
        // them.
        SceneObject Face(Color plate, Color ink) =>
            Box(Text(NumberText.Write(number), Theme.CaptionType).Tinted(ink)).Filling().Backed(plate, radius: 4);
    }
}
