/*
 * Turns the palette name that the editor signals into its display name; until the first signal the
 * label stays as it was.
 */
namespace Lumenfold;

public sealed class LevelEditorUICurrentBasePalette : LevelEditorUIElement
{
    public override void SetLevelEditorRef(RuntimeLevelEditor levelEditor)
    {
        base.SetLevelEditorRef(levelEditor);
        Listen(levelEditor.OnBasePaletteChanged, name => textComponent.Text = Palette.GetPalette(name)!.DisplayName);
    }
}
