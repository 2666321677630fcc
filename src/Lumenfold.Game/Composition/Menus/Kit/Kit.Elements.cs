namespace Lumenfold;

/// <summary>
/// The words that menus and labels are written in. Each makes a dormant element in the <see cref="Theme"/>, which
/// <see cref="KitModifiers"/> can adjust. Every text is a localisation key, and a key without an entry shows as itself.
/// </summary>
public static partial class Kit
{
    /// <summary>A rectangle that shows nothing. Its children lie on top of each other, each on its anchor.</summary>
    public static SceneObject Box(params IEnumerable<SceneObject> children) =>
        new SceneObject().With(new UIRect()).WithChildren(children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) =>
        Box(children).With(new LayoutGroup(Flow.Column, Theme.SmallGap));

    public static SceneObject Row(params IEnumerable<SceneObject> children) =>
        Box(children).With(new LayoutGroup(Flow.Row, Theme.Gap));

    /// <summary>A row that goes on in a new line when it is full.</summary>
    public static SceneObject Wrap(params IEnumerable<SceneObject> children) =>
        Box(children).With(new LayoutGroup(Flow.WrappingRow, Theme.Gap));

    /// <summary>Side by side on a wide screen, and one above the other on a tall one.</summary>
    public static SceneObject Split(params IEnumerable<SceneObject> children) =>
        Box(children).With(new LayoutGroup(Flow.RowUnlessPortrait, Theme.Gap));

    /// <summary>A column on a raised plate.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Column(children).Padded(Theme.Gap).Backed(Theme.Surface);

    /// <summary>A row on a dark pill, which can be read over any level.</summary>
    public static SceneObject Chip(params IEnumerable<SceneObject> children) =>
        Row(children).Spaced(10).Padded(new Edges(18, 8)).Backed(Theme.Ink.WithAlpha(0.9f), Theme.Round);

    /// <summary>Takes up the spare room in a row or a column.</summary>
    public static SceneObject Spacer() => Box().Sized(Extent.Fill, Extent.Fill);

    public static SceneObject Gap(float size = Theme.Gap) => Box().Sized(size, size);

    public static SceneObject Shape(Color color, float radius = 0) => Box().Backed(color, radius);

    /// <summary>A picture as wide as its height makes it. Without a sprite it is empty.</summary>
    public static SceneObject Icon(Sprite? sprite, float height = 24) => Box()
        .Sized(Extent.Fit, height)
        .With(new Image { Sprite = sprite, SpriteOnly = true, Color = Theme.Paper, FocusColor = Theme.Ink });

    /// <summary>A badge's icon on a disc: in its colour once it is earned, and an empty setting until then.</summary>
    public static SceneObject Medal(LevelSaveData.BadgeType badge, float size, bool lit = true) =>
        Box(Icon(Badges.IconOf(badge), size * 0.6f).Tinted(lit ? Theme.Ink : Theme.Line))
            .Sized(size, size)
            .Backed(lit ? Badges.ColorOf(badge) : Theme.Surface, Theme.Round);

    public static SceneObject Spinner(float size = 48) =>
        Icon(Icons.Spinner, size).Tinted(Theme.Mint).With(new RotateConstantly { Speed = -360 });

    /// <summary>
    /// One line, which shrinks a little and then ends in an ellipsis. With an empty key, code sets its label's text.
    /// </summary>
    public static SceneObject Text(string key = "", TextStyle? style = null) => Box()
        .Named(key)
        .With(new Label { Style = style ?? Theme.ControlType, Color = Theme.Paper, FocusColor = Theme.Ink })
        .With(new LocalizedText(key));

    /// <summary>A text that wraps.</summary>
    public static SceneObject Paragraph(string key = "", TextStyle? style = null) =>
        Text(key, style ?? Theme.BodyType).Adjust<Label>(label => label.Wraps = true);

    /// <summary>A small, quiet explanation.</summary>
    public static SceneObject Note(string key = "") => Paragraph(key, Theme.NoteType).Tinted(Theme.Muted);

    /// <summary>Small capitals that name a group or a value.</summary>
    public static SceneObject Caption(string key = "") => Text(key, Theme.CaptionType).Tinted(Theme.Muted);

    /// <summary>A menu's name, behind two slanted stripes.</summary>
    public static SceneObject Heading(string key) => Row(
        Row(Stripe(Theme.Coral), Stripe(Theme.Mint)).Spaced(6),
        Text(key, Theme.HeadingType));

    public static SceneObject ProgressBar()
    {
        var fill = Shape(Theme.Mint, Theme.Round).Sized(0, Extent.Fill).Floating(Anchors.Left);
        return Shape(Theme.Line, Theme.Round)
            .Sized(Extent.Fill, 8)
            .WithChildren(fill)
            .With(new ProgressBar { fill = fill.Require<UIRect>() });
    }

    private static SceneObject Stripe(Color color) => Shape(color).Sized(10, 33).Slanted();
}
