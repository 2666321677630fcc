namespace Lumenfold;

// What menus and triggers ask of the game.
public sealed partial class GameManager
{
    private Routine? pendingResume;

    /// <summary>Starts the campaign, or another sheet, from its first level.</summary>
    public void NewGame(LevelConnectionSheet? customSheet = null)
    {
        if (customSheet is not null)
            ResetOverrides();

        CurrentUserLevelConnectionSheet = customSheet;
        AutoSplitLevelCounter = 0;
        PlayFromStart(customSheet?.NewLevelId ?? NewGameSceneId);
    }

    public void ContinueGame(string? targetSceneId)
    {
        ResetOverrides();
        if (LevelDataHandler.GetLevelData(targetSceneId) is not { } level)
            return;

        Log.Info("Continueing from level \"{0}\"", level.name);
        PlayFromStart(level.id);
    }

    /// <summary>Plays a level chosen in a menu. One that is on show behind the menu is taken over where it stands.</summary>
    /// <returns>False when the load was refused.</returns>
    public bool PlayLevel(string levelId)
    {
        if (IsLoadingLevel || levelId != CurrentLevelId)
            return LoadLevel("", levelId, PlayerDropPoint, GameState.playing);

        ResumeGame();
        OverrideTargetGamestate(GameState.playing);
        AudioManager.Instance.RestartLoopScheduled(0, 1);
        return true;
    }

    /// <summary>Brings the title level in under an exit, and opens the title menu.</summary>
    public void ReturnToTitle(string currentLevelId, Vector3 exitPosition)
    {
        LoadLevel(currentLevelId, titleScreenSceneId, exitPosition, GameState.titlescreen);
        MainMenu.Show();
    }

    public void PauseGame()
    {
        FestivalResetMenu.Hide();
        Time.Scale = 0;
        CurrentState = GameState.paused;
    }

    public void ResumeGame()
    {
        Time.Scale = 1;
        CurrentState = GameState.playing;
    }

    public void ResumeGameNextFrame()
    {
        pendingResume?.Stop();
        pendingResume = After(Wait.NextFrame, ResumeGame);
    }

    /// <summary>Restarts the level and its music. From the transition zone it returns to the level before.</summary>
    public void RestartLevel()
    {
        ResumeGame();
        AudioManager.Instance.RestartLoopScheduled(0, 1);
        if (ActiveLevelObjectHandler?.levelData.type == LevelData.LevelType.other)
        {
            LoadLevel("", PrevLevelId, PlayerDropPoint, GameState.playing);
            return;
        }

        ResetLevelToInitialState();
        LevelStats.Instance.Reset();
    }

    /// <summary>Leaves for the last hub visited, if there is one.</summary>
    public void ExitLevel()
    {
        FestivalResetMenu.Hide();
        string hub = SaveDataHandler.saveData.lastHubVisitedId;
        if (hub.Length == 0)
            return;

        LoadLevel(CurrentLevelId, hub, PlayerDropPoint, GameState.playing);
        ResumeGame();
    }

    public void QuitToMainMenu()
    {
        FestivalResetMenu.Hide();
        Time.Scale = 1;
        AudioManager.Instance.Play();
        ResetOverrides();
        LoadLevel(CurrentLevelId, titleScreenSceneId, PlayerDropPoint, GameState.titlescreen);
    }

    public void ResetOverrides() =>
        (LevelFinishOverride, LevelFallbackOverride, CurrentUserLevelConnectionSheet) = (null, null, null);

    public void ResetGame(bool resetOverrides)
    {
        Log.Info("resetting game...");
        playerManager.RemoveAllPlayersButPlayerOne();
        if (resetOverrides)
            ResetOverrides();

        OnGameReset.Raise();
    }

    public void OpenCredits() => CreditsMenu.Show();

    public void ToggleMultiplayer() => playerManager.ToggleMultiplayer();

    /// <summary>Replaces the state that is entered when the next assembly ends.</summary>
    public void OverrideTargetGamestate(GameState state) => m_targetState = state;

    public void OnFinishReturnToMenu(MenuTemplate menu) => LevelFinishOverride = (currentId, _, exitPosition) =>
    {
        ReturnToTitle(currentId, exitPosition);
        menu.OpenFromInstance();
    };

    public void OnFinishProceedToLevel(LevelData levelData) =>
        LevelFinishOverride = (currentId, _, exitPosition) => LoadLevel(currentId, levelData, exitPosition, GameState.playing);

    public void ResetLevelToInitialState() => ActiveLevelObjectHandler?.ResetInitialState();

    private void PlayFromStart(string levelId)
    {
        if (ActiveLevelObjectHandler?.levelId == levelId)
            ResetLevelToInitialState();
        else if (!LoadLevel("", levelId, PlayerDropPoint, GameState.playing))
            return;

        // The level may have been loaded for a menu's backdrop, and still be assembling.
        OverrideTargetGamestate(GameState.playing);
        CurrentState = GameState.playing;
    }
}
