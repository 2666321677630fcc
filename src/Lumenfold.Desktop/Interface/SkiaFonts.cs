using System.Text;
using SkiaSharp;

namespace Lumenfold.Desktop.Interface;

/// <summary>
/// The system's sans-serif, Inter where it is installed. A character that it lacks comes from any font that has it.
/// </summary>
internal sealed class SkiaFonts : ITextMeasurer, IDisposable
{
    private const float MeasuringSize = 256;

    private static readonly string[] PreferredFamilies = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];

    private readonly string family = PreferredFamilies.FirstOrDefault(SKFontManager.Default.FontFamilies.Contains)
        ?? "sans-serif";
    private readonly Dictionary<(string Family, FontWeight), SKFont> fonts = [];
    private readonly Dictionary<(Rune, FontWeight), Glyph> glyphs = [];

    public float Advance(Rune character, FontWeight weight) => GlyphOf(character, weight).Advance;

    /// <summary>Sets a line, with its pen starting at the origin.</summary>
    public SKTextBlob? Set(string line, TextStyle style)
    {
        using var builder = new SKTextBlobBuilder();
        float pen = 0;
        foreach (var character in line.EnumerateRunes())
        {
            var glyph = GlyphOf(character, style.Weight);
            glyph.Font.Size = style.Size;
            builder.AddHorizontalRun([glyph.Id], glyph.Font, [pen], 0);
            pen += (glyph.Advance + style.Tracking) * style.Size;
        }

        return builder.Build();
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
    }

    private static SKFontStyle StyleOf(FontWeight weight) => new(
        weight switch
        {
            FontWeight.Regular => SKFontStyleWeight.Medium,
            FontWeight.Bold => SKFontStyleWeight.Bold,
            _ => SKFontStyleWeight.Black,
        },
        SKFontStyleWidth.Normal,
        SKFontStyleSlant.Upright);

    private Glyph GlyphOf(Rune character, FontWeight weight) =>
        glyphs.TryGetValue((character, weight), out var known) ? known : glyphs[(character, weight)] = Find(character, weight);

    private Glyph Find(Rune character, FontWeight weight)
    {
        using var style = StyleOf(weight);
        var font = FontOf(family, weight, () => SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default);

        // The face that matched is used as it is: a system's own fallback fonts cannot always be found again by name.
        if (!font.ContainsGlyph(character.Value)
            && SKFontManager.Default.MatchCharacter(family, style, bcp47: null, character.Value) is { } fallback)
            font = FontOf(fallback.FamilyName, weight, () => fallback);

        font.Size = MeasuringSize;
        ushort id = font.GetGlyph(character.Value);
        return new Glyph(font, id, font.MeasureText([id]) / MeasuringSize);
    }

    private SKFont FontOf(string name, FontWeight weight, Func<SKTypeface> findFace)
    {
        if (fonts.TryGetValue((name, weight), out var known))
            return known;

        // Without hinting a glyph has the same proportions at every size, so one measurement serves all.
        return fonts[(name, weight)] = new SKFont(findFace())
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    private readonly record struct Glyph(SKFont Font, ushort Id, float Advance);
}
