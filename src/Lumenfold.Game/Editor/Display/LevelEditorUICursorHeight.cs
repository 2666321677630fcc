namespace Lumenfold;

/// <summary>How far the cursor is above or below the level's start, which the fixed view alone cannot show.</summary>
public sealed class LevelEditorUICursorHeight : LevelEditorUIElement
{
    public override void SetLevelEditorRef(RuntimeLevelEditor levelEditor)
    {
        base.SetLevelEditorRef(levelEditor);
        Listen(levelEditor.OnCursorPositionChanged, _ => ShowHeight());
        ShowHeight();
    }

    private void ShowHeight() => textComponent.Text = NumberText.Format("{0:+0;−0;0}", (int)LevelEditorRef!.CursorCell.Y);
}
