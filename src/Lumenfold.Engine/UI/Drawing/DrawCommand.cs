namespace Lumenfold.Engine.UI;

/// <summary>One thing for the platform to draw. Screen coordinates are pixels from the window's top left.</summary>
/// <param name="Area">What it covers, before <paramref name="ToScreen"/>. For a text, that is one line.</param>
/// <param name="Clip">The part of the screen outside which nothing of it shows.</param>
public readonly record struct DrawCommand(DrawKind Kind, Rect Area, Color Color, Matrix3x2 ToScreen, Rect Clip)
{
    /// <summary>In the units of <see cref="Area"/>, before <see cref="ToScreen"/>.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The width of a shape's border, which lies inside its area; 0 for a filled shape.</summary>
    public float Outline { get; init; }

    public Sprite? Sprite { get; init; }

    public string? Text { get; init; }

    public TextStyle Style { get; init; }

    /// <summary>The upright rectangle around the area on the screen, in pixels; worked out on every read.</summary>
    public Rect ScreenArea => Area.Transformed(ToScreen);
}
