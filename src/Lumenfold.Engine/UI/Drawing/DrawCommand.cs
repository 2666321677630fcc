namespace Lumenfold.Engine.UI;

/// <summary>One thing for the platform to draw. Screen coordinates are pixels from the window's top left.</summary>
/// <param name="Area">What it covers, before <paramref name="ToScreen"/>. For a text, that is one line.</param>
/// <param name="Clip">The part of the screen outside which nothing of it shows.</param>
public readonly record struct DrawCommand(DrawKind Kind, Rect Area, Color Color, Matrix3x2 ToScreen, Rect Clip)
{
    public float CornerRadius { get; init; }

    /// <summary>The width of a shape's border, which lies inside its area; 0 for a filled shape.</summary>
    public float Outline { get; init; }

    public Sprite? Sprite { get; init; }

    public string? Text { get; init; }

    public TextStyle Style { get; init; }

    public Rect ScreenArea => Area.Transformed(ToScreen);
}
