namespace Lumenfold;

/// <summary>The title menu.</summary>
public sealed class MainMenu : Menu<MainMenu>
{
    public static readonly Signal OnNewGame = new();

    public static readonly Signal OnContinue = new();

    public Button continueButton = null!;
    public Label watermarkText = null!;
    public bool askIfSaveDataExists = true;
    public bool askBeforeExitGame = true;

    // They move the title level out from behind the menu, which lies at the left or, on a tall screen, at the foot.
    public Vector3 cameraOffset;
    public Vector3 portraitCameraOffset;

    private CameraDolly? cameraDolly;

    public static void Show() => Open();

    /// <summary>Closes the menu if it is open. Whatever starts a level hides it just in case.</summary>
    public static void Hide()
    {
        if (IsOpen)
            Close();
    }

    public static void OnContinuePressedNoHide() => OnContinue.Raise();

    public static void OnLevelSelectPressed() => LevelSelectMenu.Show();

    public static void OnFeaturedPressed() => CommunityLevelsMenu.Open();

    public static void OnFeedbackPressed() => SessionTracker.Instance.OpenGoogleForm();

    public void OnContinuePressed()
    {
        string? levelId = SaveDataHandler.saveData.ContinueLevelId;
        if (!MenuPlay.CanStart(levelId))
            return;

        GameManager.Instance.ContinueGame(levelId);
        Hide();
        OnContinue.Raise();
    }

    public void OnNewGamePressed()
    {
        string firstLevel = GameManager.Instance.CampaignLevelConnectionSheet.NewLevelId;
        if (askIfSaveDataExists && SaveDataHandler.GetLevelSaveData(firstLevel).wasBeaten)
            YesNoMenu.Show(OnSaveDataOverwriteConfirm, "MENU_IO_RESET_SAVE_DATA", selectConfirm: false);
        else
            OnSaveDataOverwriteConfirm();
    }

    public void OnQuitGamePressed()
    {
        if (askBeforeExitGame)
            YesNoMenu.Show(Host.Quit, "Do you really want to quit?");
        else
            Host.Quit();
    }

    /// <summary>There is nothing behind the title menu to go back to.</summary>
    public override void OnBackPressed()
    {
    }

    public override void OnAfterInitialized(bool preload)
    {
        cameraDolly = SingletonCache<CameraDolly>.Find();
        watermarkText.Text = "v" + Host.Game.Version;
        SpeedrunTimer.Instance?.Object.SetActive(false);
        if (continueButton.Object.ActiveSelf)
            Host.Selection.Select(continueButton.Object);
    }

    protected override void OnEnable() =>
        continueButton.Object.SetActive(!string.IsNullOrEmpty(SaveDataHandler.saveData.ContinueLevelId));

    protected override void OnFrame()
    {
        base.OnFrame();

        // Not while the prompt for a key covers the menu: the notice would cover the prompt.
        if (MenuManager.Instance.TopMenu == this)
            SaveDataHandler.TellOfUnreadableSave();

        if (!LevelSelectMenu.IsOpen)
            cameraDolly?.SetOffset(Host.Display.IsPortrait ? portraitCameraOffset : cameraOffset);
    }

    protected override void OnDisable() => cameraDolly?.SetOffset(Vector3.Zero);

    private static void OnSaveDataOverwriteConfirm() => NewGameCallback(Host.Game.Version);

    /// <summary>Starts over with an empty save. Free tempo, once earned, stays unlocked.</summary>
    private static void NewGameCallback(string saveName)
    {
        if (!MenuPlay.CanStart(GameManager.Instance.CampaignLevelConnectionSheet.NewLevelId))
            return;

        string[] kept =
            Array.FindAll([GameplayFlag.TempoModeUnlocked, GameplayFlag.TempoModeShown], SaveDataHandler.saveData.GetFlag);
        SaveDataHandler.ClearSaveData();
        SaveDataHandler.saveData.name = saveName;
        foreach (string flag in kept)
            SaveDataHandler.saveData.SetFlag(flag, notify: true);

        // Clearing the save has switched free tempo off, and with it the buttons that could undo a changed tempo.
        if (AudioManager.Instance.BPMPercent != 100)
            AudioManager.Instance.ResetTempo();

        GameManager.Instance.NewGame();
        Hide();
        OnNewGame.Raise();
    }
}
