namespace Lumenfold;

/// <summary>Open exactly while the game is paused.</summary>
public sealed class PauseMenu : SimpleMenu<PauseMenu>
{
    public static readonly Signal OnExitLevel = new();

    public static readonly Signal OnBackToMainMenu = new();

    public Button btnExitLevel = null!;
    public Button btnRestartLevel = null!;
    public Button btnLevelSelect = null!;
    public Button btnBackToLevelSelect = null!;
    public Button btnBackToMainMenu = null!;
    public LocalizedText toggleMultiplayerLabel = null!;
    public Label watermarkText = null!;
    public SceneObject buttonGroupParent = null!;
    public bool askBeforeQuitToMainMenu = true;

    /// <summary>In its last frame the game runs again, and an exit may bring up another menu.</summary>
    public override bool GivesWay => !GameManager.Instance.IsPaused;

    public override void OnBackPressed() => OnResumePressed();

    /// <summary>The menu stays for one more frame, so that the press that closed it is not also a step.</summary>
    public void OnResumePressed()
    {
        GameManager.Instance.ResumeGame();
        Host.Selection.SpendInput(furtherFrames: 1);
        After(Wait.NextFrame, Hide);
    }

    public void OnToggleMultiplayerPressed()
    {
        GameManager.Instance.ToggleMultiplayer();
        SetMultiplayerToggleLabel();
    }

    public void OnRestartLevelPressed()
    {
        Hide();
        GameManager.Instance.RestartLevel();
    }

    public static void OnControlsPressed() => ControlsMenu.Show();

    public void OnExitLevelPressed()
    {
        GameManager.Instance.ExitLevel();
        Hide();
        OnExitLevel.Raise();
    }

    public void OnQuitToMainMenuPressed() => AskBeforeLeaving(QuitToMainMenu);

    /// <summary>The level is left first: previews need time to run, and the way back from them leads to the title.</summary>
    public void OnLevelSelectPressed() => OnBackToLevelSelect();

    /// <summary>Leaving loses the run's checkpoints and time, as quitting to the title does, so it asks the same.</summary>
    public void OnBackToLevelSelect() => AskBeforeLeaving(() =>
    {
        QuitToMainMenu();
        LevelSelectMenu.Show();
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        watermarkText.Text = Host.Game.Name + " v" + Host.Game.Version + " - DO NOT DISTRIBUTE";
    }

    protected override void OnEnable()
    {
        var game = GameManager.Instance;
        var type = game.ActiveLevelObjectHandler?.levelData.type;
        bool inCampaign = game.CurrentUserLevelConnectionSheet is null && SaveDataHandler.saveData.lastHubVisitedId.Length > 0;
        bool fromLevelSelect = game.LevelFallbackOverride is not null && type != LevelData.LevelType.UserGenerated;

        btnExitLevel.Object.SetActive(inCampaign && type == LevelData.LevelType.level);
        btnRestartLevel.Object.SetActive(type is LevelData.LevelType.level or LevelData.LevelType.other);
        btnLevelSelect.Object.SetActive(inCampaign && type is LevelData.LevelType.level or LevelData.LevelType.hub);
        btnBackToLevelSelect.Object.SetActive(fromLevelSelect);
        btnBackToMainMenu.Object.SetActive(!fromLevelSelect);
        UpdateButtonNavigation(buttonGroupParent);

        // Players also come and go while the menu is closed.
        SetMultiplayerToggleLabel();
    }

    private void AskBeforeLeaving(Action leave)
    {
        if (askBeforeQuitToMainMenu)
            YesNoMenu.Show(leave, "Do you really want to quit to the main menu?");
        else
            leave();
    }

    private static void QuitToMainMenu()
    {
        Hide();
        MainMenu.Show();
        GameManager.Instance.QuitToMainMenu();
        OnBackToMainMenu.Raise();
    }

    private void SetMultiplayerToggleLabel() =>
        toggleMultiplayerLabel.Key = GameManager.Instance.CurrentPlayerCount < 2 ? "MULTIPLAYER" : "SINGLEPLAYER";
}
