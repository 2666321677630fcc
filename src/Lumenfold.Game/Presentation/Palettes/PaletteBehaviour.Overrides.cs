namespace Lumenfold;

// The pair of palettes that replaces all others: one for the level, and its inverted twin for the circles.
public sealed partial class PaletteBehaviour
{
    public const string OverrideKey = "a11y_overridepalette";

    private const string Grayscale = "a11y_Grayscale";

    public bool MIDIOverride;

    public Palette? A11yOverridePalette =>
        Palette.GetPalette(LevelSelectMenuMobile.PreviewingLockedLevel ? Grayscale : ChosenOverride?.Plain);

    // A locked level's grey preview is no choice of the player's: the circles keep the twin that the player chose, if any.
    public Palette? A11yOverrideInvertedPalette => Palette.GetPalette(ChosenOverride?.Inverted);

    private (string Plain, string Inverted)? ChosenOverride => Host.Preferences.GetInt(OverrideKey) switch
    {
        1 => ("a11y_Deuteranopia", "a11y_Deuteranopia_inverted"),
        2 => ("a11y_Protanopia", "a11y_Protanopia_inverted"),
        3 => ("a11y_Tritanopia", "a11y_Tritanopia_inverted"),
        4 => (Grayscale, "a11y_Grayscale_inverted"),
        _ => MIDIOverride ? ("MIDI", "MIDI_inverted") : null,
    };
}
