namespace Lumenfold.Engine.UI;

/// <summary>A flat shape that fills its rectangle, or a sprite that fits inside it.</summary>
public sealed class Image : Graphic
{
    private const float CaptionSize = 12;

    /// <summary>Null draws the flat shape instead, unless <see cref="SpriteOnly"/>.</summary>
    public Sprite? Sprite { get; set => SetForLayout(ref field, value); }

    /// <summary>Whether a missing sprite leaves the rectangle empty, and not filled.</summary>
    public bool SpriteOnly { get; init; }

    /// <summary>Large enough, it makes a pill or a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Above 0, only a border of this width is drawn.</summary>
    public float Outline { get; set; }

    /// <summary>Leans the shape to the right, by this share of its height.</summary>
    public float Slant { get; set; }

    internal override Need Measure(int axis, float width)
    {
        if (Sprite is null)
            return default;

        float height = Rect.Height.Min > 0 ? Rect.Height.Min - Rect.Padding.Total.Y : Sprite.Height;
        float length = axis == UIRect.Horizontal ? height * Sprite.Width / Sprite.Height : height;
        return new Need(length, length);
    }

    internal override void Draw(in Placement placement, List<DrawCommand> commands)
    {
        if (Sprite is not null)
            DrawSprite(Sprite, placement, commands);
        else if (!SpriteOnly)
            DrawShape(placement, commands);
    }

    private void DrawShape(in Placement placement, List<DrawCommand> commands)
    {
        var lean = new Matrix3x2(1, 0, -Slant, 1, Slant * placement.Area.Height / 2, 0);
        commands.Add(placement.Command(DrawKind.Shape, placement.Area, ColorIn(placement)) with
        {
            ToScreen = lean * placement.ToScreen,
            CornerRadius = CornerRadius,
            Outline = Outline,
        });
    }

    private void DrawSprite(Sprite sprite, in Placement placement, List<DrawCommand> commands)
    {
        var box = placement.Inner;
        float scale = MathF.Min(box.Width / sprite.Width, box.Height / Sprite.Height);
        var color = ColorIn(placement);
        var area = Centred(sprite.Width * scale, Sprite.Height * scale);
        commands.Add(placement.Command(DrawKind.Sprite, area, color) with { Sprite = sprite });
        if (sprite.Caption.Length == 0)
            return;

        var style = new TextStyle(CaptionSize * scale, FontWeight.Bold);
        var line = Centred(style.WidthOf(sprite.Caption), style.LineHeight);
        commands.Add(placement.Command(DrawKind.Text, line, color) with { Text = sprite.Caption, Style = style });

        Rect Centred(float width, float height) => new(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }
}
