namespace Lumenfold;

// Attaching the level editor to a level, and going between editing and play-testing.
public sealed partial class GameManager
{
    public required RuntimeLevelEditorConfig levelEditorConfig;

    private string openLevelEditorAfterAssemble = "";
    private bool createNewLevelData = true;

    public RuntimeLevelEditor? LevelEditorRef { get; private set; }

    public RuntimeLevelEditorConfig LevelEditorConfig => levelEditorConfig;

    /// <summary>Loads a level in place of whatever is being played or edited, and opens the editor on it.</summary>
    /// <inheritdoc cref="OpenLevelEditor" path="/param"/>
    public void EditLevel(string levelId, Vector3 triggerPosition, bool createNewLevelData)
    {
        CloseLevelEditor();
        if (LoadLevel("", levelId, triggerPosition, GameState.editing))
            OpenLevelEditor(levelId, createNewLevelData);
    }

    /// <summary>Opens the editor on a level being loaded: now if it is in place, else once it has assembled.</summary>
    /// <param name="createNewLevelData">The level is the template of a new one.</param>
    public void OpenLevelEditor(string levelId, bool createNewLevelData)
    {
        (openLevelEditorAfterAssemble, this.createNewLevelData) = (levelId, createNewLevelData);
        if (!IsLoadingLevel)
            AttachWaitingEditor(levelId);
    }

    /// <summary>Closes the editor, if one is open, with its display and its menus.</summary>
    public void CloseLevelEditor()
    {
        if (LevelEditorRef is not { } editor)
            return;

        LevelEditorUI.Hide();
        CurrentState = GameState.playing;
        editor.CleanUp();
        editor.DestroyNow();
        (LevelEditorRef, LevelFinishOverride) = (null, null);
    }

    public void LevelEditorPlayLevel()
    {
        CurrentState = GameState.playing;
        LevelFinishOverride = (_, _, _) => LevelEditorRef?.ToEditMode();
    }

    public void LevelEditorBackToEditMode()
    {
        LevelEditorRef?.BeginEditMode();
        CurrentState = GameState.editing;
    }

    private void AttachWaitingEditor(string levelId)
    {
        if (levelId != openLevelEditorAfterAssemble || !loadedLevelsDict.TryGetValue(levelId, out var level))
            return;

        openLevelEditorAfterAssemble = "";
        LevelEditorRef = level.Object.Get<RuntimeLevelEditor>() ?? level.Object.Add(new RuntimeLevelEditor());
        LevelEditorRef.PlayerId = 0;
        LevelEditorRef.Init(PlayerBehaviourRef!, levelEditorConfig, createNewLevelData);
    }
}
