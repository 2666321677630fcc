using System.Text;

namespace Lumenfold.Engine.UI;

/// <summary>How a run of text is set. Measuring asks the platform's fonts, so it needs a running host.</summary>
/// <param name="Size">The type size, in canvas units.</param>
/// <param name="Tracking">Extra room after each character, as a share of the size.</param>
public readonly record struct TextStyle(float Size, FontWeight Weight = FontWeight.Regular, float Tracking = 0)
{
    /// <summary>Shows the text in capitals, however it is written.</summary>
    public bool Capitals { get; init; }

    /// <summary>From one line to the next, in canvas units: a quarter more than the size.</summary>
    public float LineHeight => Size * 1.25f;

    /// <summary>The advance of one character in canvas units, tracking included.</summary>
    public float WidthOf(Rune character) => (Host.Platform.Fonts.Advance(character, Weight) + Tracking) * Size;

    public float WidthOf(ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (var character in line.EnumerateRunes())
            width += WidthOf(character);

        return width;
    }
}
