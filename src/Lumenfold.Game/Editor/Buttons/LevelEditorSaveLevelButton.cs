namespace Lumenfold;

public sealed class LevelEditorSaveLevelButton : GenericButton
{
    public override void Action()
    {
        // The menu decides what it offers as it opens, and would not know of the save.
        LevelEditorMenu.Hide();
        GameManager.Instance.LevelEditorRef?.SaveLevel();
    }
}
