using System.Text;

namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>Measures like a wide sans-serif, so that a text which fits here fits on screen.</summary>
public sealed class HeadlessFonts : ITextMeasurer
{
    public float Advance(Rune character, FontWeight weight) => RegularAdvance(character) * (1 + 0.05f * (int)weight);

    private static float RegularAdvance(Rune character) => character.Value switch
    {
        ' ' or 'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' => 0.28f,
        'f' or 'r' or 't' or '(' or ')' or '/' => 0.39f,
        'm' or 'w' or 'M' or 'W' or '%' or '@' or '…' => 0.92f,
        >= 0x2E80 => 1,
        _ => Rune.IsUpper(character) ? 0.7f : 0.6f,
    };
}
