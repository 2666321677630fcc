namespace Lumenfold;

// The pair of palettes that replaces all others: one for the level, and its inverted twin for the circles.
public sealed partial class PaletteBehaviour
{
    public const string OverrideKey = "a11y_overridepalette";

    private const int Grayscale = 4;

    public bool MIDIOverride;

    public Palette? A11yOverridePalette => Palette.GetPalette(OverrideNames?.Plain);

    public Palette? A11yOverrideInvertedPalette => Palette.GetPalette(OverrideNames?.Inverted);

    private static int OverrideChoice =>
        LevelSelectMenuMobile.PreviewingLockedLevel ? Grayscale : Host.Preferences.GetInt(OverrideKey);

    private (string Plain, string Inverted)? OverrideNames => OverrideChoice switch
    {
        1 => ("a11y_Deuteranopia", "a11y_Deuteranopia_inverted"),
        2 => ("a11y_Protanopia", "a11y_Protanopia_inverted"),
        3 => ("a11y_Tritanopia", "a11y_Tritanopia_inverted"),
        Grayscale => ("a11y_Grayscale", "a11y_Grayscale_inverted"),
        _ => MIDIOverride ? ("MIDI", "MIDI_inverted") : null,
    };
}
