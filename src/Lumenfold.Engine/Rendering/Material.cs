namespace Lumenfold.Engine.Rendering;

/// <summary>How a surface looks. Renderers share materials; <c>material with { }</c> is a private copy to change.</summary>
public sealed record Material
{
    /// <summary>The surface's colour, or a tint on its palette colour. An alpha below 1 lets things show through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The entry (0 to 11) that the surface shows of whichever palette rules at its place on the screen.</summary>
    public int? PaletteEntry { get; init; }

    /// <summary>Shows the same tone on every side.</summary>
    public bool Unlit { get; init; }

    /// <summary>From 0 to 1: lifts the surface out of the shade, and makes it shine when bloom is on.</summary>
    public float Glow { get; set; }

    public Pattern Pattern { get; init; }

    /// <summary>Shifts the pattern; it repeats after 1.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>The alpha of <see cref="Color"/>, read and written as one number.</summary>
    public float Opacity
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public static Material Of(Color color) => new() { Color = color };

    public static Material OfPalette(int entry) => new() { PaletteEntry = entry };
}
