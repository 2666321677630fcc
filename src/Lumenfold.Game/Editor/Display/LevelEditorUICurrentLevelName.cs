/*
 * Puts the level's name in the label whenever changed level data is signalled.
 */
namespace Lumenfold;

public sealed class LevelEditorUICurrentLevelName : LevelEditorUIElement
{
    protected override void OnEnable() => Listen(RuntimeLevelEditor.OnLevelDataChanged, level => textComponent.Text = level.name);
}
