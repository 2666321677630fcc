namespace Lumenfold.Engine.UI;

/// <summary>An icon or a key glyph, drawn in one colour from SVG path data in a box 24 high, with y downwards.</summary>
/// <param name="Filled">The path that is filled, by the even-odd rule.</param>
/// <param name="Stroked">The path that is traced with a round pen.</param>
public sealed record Sprite(string Filled = "", string Stroked = "")
{
    /// <summary>The height of every sprite's box, in the units of its path data.</summary>
    public const float Height = 24;

    /// <summary>The width of the box, in the units of the path data. An image keeps the box's shape.</summary>
    public float Width { get; init; } = Height;

    /// <summary>The width of <see cref="Stroked"/>, in the units of the path data.</summary>
    public float PenWidth { get; init; } = 2.5f;

    /// <summary>A few letters in the middle, such as the name on a key.</summary>
    public string Caption { get; init; } = "";
}
