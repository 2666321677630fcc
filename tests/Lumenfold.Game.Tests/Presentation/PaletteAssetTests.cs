/*
 * Checks the registered palettes themselves, without playing a level: contrast in greyscale, calm
 * backgrounds, the order of those offered in the editor and the fallback for unknown names.
 * Colours are compared through Lightness, which turns a colour into one number.
 */
namespace Lumenfold.Game.Tests;

public sealed class PaletteAssetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// palettes are registered.
    /// </summary>
    private readonly TestHost host = new();

    public PaletteAssetTests() => Palette.RegisterAssets();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Figure_spikes_ground_and_background_can_be_told_apart_in_greyscale()
    {
        Assert.All(Palette.AllPalettes.Where(palette => !palette.Name.EndsWith("_night", StringComparison.Ordinal)), palette =>
        {
            Color[] colors = [palette.playersMixed, palette.spikey, palette.ground, palette.background.baseColor];
            float[] steps = [.. colors.Select(Lightness).Order()];
            // Once sorted, only neighbours need comparing, as other pairs lie at least as far
            // apart. Lightnesses 20, 40, 60 and 80 pass with steps of 20; 20 next to 35 would
            // fail.
            Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 18, 100));
        });
    }

    [Fact]
    public void No_background_flashes()
    {
        Assert.All(Palette.AllPalettes, palette =>
        {
            float middle = Lightness(palette.background.baseColor);
            Assert.NotEqual(Palette.BackgroundSettings.BackgroundStyle.randomColor, palette.background.bgStyle);
            Assert.All(palette.background.bgColors, color => Assert.Equal(middle, Lightness(color), 5f));
        });
    }

    [Fact]
    public void The_editors_palettes_come_first_and_show_on_white()
    {
        var offered = Palette.AllPalettesUseableInLevelEditor;

        Assert.Equal(Enumerable.Range(0, offered.Length), offered.Select(palette => palette.GetPaletteIndex()));
        Assert.All(offered, palette => Assert.InRange(Lightness(palette.ground), 0, 75));
    }

    [Fact]
    public void A_missing_palette_is_the_default_one_unless_asked_for_raw()
    {
        Assert.Equal("Default", Palette.GetPalette("Nowhere")?.Name);
        Assert.Null(Palette.GetPalette("Nowhere", raw: true));
        Assert.Null(Palette.GetPalette(null));
    }

    /// <summary>Perceived lightness (CIE L*), from 0 to 100.</summary>
    private static float Lightness(Color color)
    {
        // Channels are made linear before they are weighted. Mid grey 0.5 gives a luminance of
        // about 0.214 and so a lightness of about 53; white gives 1 and 100.
        float luminance = 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        return luminance > 0.008856f ? 116 * MathF.Cbrt(luminance) - 16 : 903.3f * luminance;

        static float Linear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }
}
