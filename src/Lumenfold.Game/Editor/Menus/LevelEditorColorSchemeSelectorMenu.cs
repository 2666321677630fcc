/*
 * Offers one row for each palette that the level editor may use.
 */
namespace Lumenfold;

/// <summary>The palette picker.</summary>
public sealed class LevelEditorColorSchemeSelectorMenu
    : LevelEditorListMenu<LevelEditorColorSchemeSelectorMenu, ColorSchemeSelectorPaletteButton>
{
    /// <summary>The picker was left without a pick.</summary>
    public static readonly Signal OnRestoreColorScheme = new();

    public static void Show() => Open();

    /// <summary>
    /// Going back counts as leaving without a pick, so listeners are told before the menu closes.
    /// Hide by itself raises nothing.
    /// </summary>
    public override void OnBackPressed()
    {
        OnRestoreColorScheme.Raise();
        Hide();
    }

    protected override void BuildList()
    {
        foreach (var palette in Palette.AllPalettesUseableInLevelEditor)
            AddRow().Setup(palette);
    }
}
