/*
 * Shows the block type being placed, once when the editor is set and again at each change of type.
 */
namespace Lumenfold;

public sealed class LevelEditorUICurrentBlockType : LevelEditorUIElement
{
    public override void SetLevelEditorRef(RuntimeLevelEditor levelEditor)
    {
        base.SetLevelEditorRef(levelEditor);
        Listen(levelEditor.OnLevelObjectTypeChanged, ShowGhost);
        ShowGhost(levelEditor.CurrentObjectToPlace);
    }

    private void ShowGhost(LevelObject? ghost)
    {
        // Without a ghost the last name stays on show.
        if (ghost is not null)
            ShowKey(GameManager.Instance.levelBlocks.blocks[ghost.Type].name);
    }
}
