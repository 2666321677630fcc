namespace Lumenfold;

/// <summary>Can be pressed when the level is saved, and has been played to its exit.</summary>
public sealed class LevelEditorUploadLevelButton : GenericButton
{
    public override void Action() => GameManager.Instance.LevelEditorRef?.UploadLevel();

    protected override void OnEnable()
    {
        if (GameManager.Instance.LevelEditorRef is { } editor)
            button.Interactable = editor is { IsDirty: false, IsReadyToUpload: true };
    }
}
