namespace Lumenfold.Engine.UI;

/// <summary>An icon or a key glyph, drawn in one colour from SVG path data in a box 24 high, with y downwards.</summary>
/// <param name="Filled">The path that is filled, by the even-odd rule.</param>
/// <param name="Stroked">The path that is traced with a round pen.</param>
public sealed record Sprite(string Filled = "", string Stroked = "")
{
    public const float Height = 24;

    public float Width { get; init; } = Height;

    public float PenWidth { get; init; } = 2.5f;

    /// <summary>A few letters in the middle, such as the name on a key.</summary>
    public string Caption { get; init; } = "";
}
