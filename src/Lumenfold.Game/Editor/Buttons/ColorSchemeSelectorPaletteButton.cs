/*
 * Setup fills the row from a palette and must run before the row is selected or pressed, since
 * both raise the static signal with the palette it stored. Selecting raises it with false, for a
 * preview; pressing raises it with true, then hides the picker and the toolbar.
 */
namespace Lumenfold;

/// <summary>A row of the palette picker.</summary>
public sealed class ColorSchemeSelectorPaletteButton : GenericButton, ISelectListener
{
    /// <summary>The palette, and whether it is applied rather than previewed.</summary>
    public static readonly Signal<Palette, bool> OnSelectColorScheme = new();

    public Label buttonText = null!;
    public Image colorPlayerSolo = null!;
    public Image colorGround = null!;
    public Image colorJumpy = null!;
    public Image colorSpike = null!;
    public Image colorRespawnOff = null!;

    private Palette palette = null!;

    public void Setup(Palette palette)
    {
        this.palette = palette;
        buttonText.Text = palette.DisplayName;
        // Alpha is set to 1 on each swatch, so a palette colour with a lower alpha still shows
        // solid.
        colorPlayerSolo.Color = palette.playersMixed.WithAlpha(1);
        colorGround.Color = palette.ground.WithAlpha(1);
        colorJumpy.Color = palette.jumpy.WithAlpha(1);
        colorSpike.Color = palette.spikey.WithAlpha(1);
        colorRespawnOff.Color = palette.respawnOff.WithAlpha(1);
    }

    public void OnSelect() => OnSelectColorScheme.Raise(palette, false);

    public override void Action()
    {
        OnSelectColorScheme.Raise(palette, true);
        LevelEditorColorSchemeSelectorMenu.Hide();
        LevelEditorToolbarMenu.HideDelayed(1);
    }
}
