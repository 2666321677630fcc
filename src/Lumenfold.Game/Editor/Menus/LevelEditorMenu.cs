namespace Lumenfold;

/// <summary>The editor's counterpart of the pause menu.</summary>
public sealed class LevelEditorMenu : Menu<LevelEditorMenu>
{
    /// <summary>Says what the level still needs before it can be uploaded.</summary>
    public LocalizedText statusText = null!;

    public SceneObject buttonGroupParent = null!;

    private static RuntimeLevelEditor? Editor => GameManager.Instance.LevelEditorRef;

    public static void Show()
    {
        Open();
        Editor?.SetEditorControllerMaps(false);
    }

    /// <summary>Gives the editor its controls back at once.</summary>
    public static void Hide(int frameDelay = 0)
    {
        Editor?.SetEditorControllerMaps(true);
        CloseDelayed(frameDelay);
    }

    public override void OnBackPressed() => Hide(frameDelay: 1);

    public override void OnAfterInitialized(bool preload)
    {
        UpdateButtonNavigation(buttonGroupParent);
        statusText.Key = Editor switch
        {
            { IsDirty: true, IsReadyToUpload: false } => "EDITOR_STATUS_NEW",
            { IsDirty: true } => "EDITOR_STATUS_UNSAVED",
            { IsReadyToUpload: false } => "EDITOR_STATUS_UNTESTED",
            _ => "EDITOR_STATUS_READY",
        };
    }
}
