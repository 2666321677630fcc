namespace Lumenfold.Engine.UI;

/// <summary>
/// A measured text. It never leaves its rectangle: it wraps if it may, shrinks a little, and ends in an ellipsis.
/// </summary>
public class Label : Graphic
{
    private readonly TextBlock measured = new();
    private readonly TextBlock drawn = new();
    private string? capitalised;

    /// <summary>Null is taken as empty.</summary>
    public string Text
    {
        get;
        set
        {
            if (field != value)
                capitalised = null;

            SetForLayout(ref field, value ?? "");
        }
    } = "";

    public TextStyle Style { get; set => SetForLayout(ref field, value); } = new(24);

    /// <summary>Whether the text may take more lines when its rectangle is narrow; without, it keeps to one.</summary>
    public bool Wraps { get; set => SetForLayout(ref field, value); }

    /// <summary>Where the text lies in its rectangle; see <see cref="Anchors"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchors.Left;

    /// <summary>Whether the text ends in an ellipsis for want of room.</summary>
    public bool IsCut => FitInto(Rect.Size - Rect.Padding.Total).IsCut;

    private string Shown => Style.Capitals ? capitalised ??= Text.ToUpperInvariant().Replace("ß", "SS") : Text;

    internal override Need Measure(int axis, float width)
    {
        if (axis == UIRect.Horizontal)
            return new Need(TextBlock.NaturalWidth(Shown, Style), 0);

        // A line keeps its height when its text shrinks, so that rows stay even.
        measured.Fit(Shown, Style, new Vector2(width, float.PositiveInfinity), Wraps);
        float height = MathF.Max(measured.Height, Style.LineHeight);
        return new Need(height, height);
    }

    internal override void Draw(in Placement placement, List<DrawCommand> commands)
    {
        var box = placement.Inner;
        var block = FitInto(box.Size);
        var align = Anchors.FromTop(Alignment);
        float top = box.Y + (box.Height - block.Height) * align.Y;
        foreach (var (line, width) in block.Lines)
        {
            var area = new Rect(box.X + (box.Width - width) * align.X, top, width, block.Style.LineHeight);
            if (line.Length > 0)
                commands.Add(
                    placement.Command(DrawKind.Text, area, ColorIn(placement)) with { Text = line, Style = block.Style });

            top += area.Height;
        }
    }

    private TextBlock FitInto(Vector2 box)
    {
        drawn.Fit(Shown, Style, box, Wraps);
        return drawn;
    }
}
