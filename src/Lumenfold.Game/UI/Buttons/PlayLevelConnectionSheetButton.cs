namespace Lumenfold;

/// <summary>Plays a connection sheet from its first level.</summary>
public sealed class PlayLevelConnectionSheetButton : GenericButton
{
    public LevelConnectionSheet? connectionSheet;

    /// <summary>Chains all of the player's own levels, in place of a sheet given beforehand.</summary>
    public bool generateSheetFromUserLevels;

    public bool StartSpeedrunTimer;

    /// <summary>For a sheet through the campaign's levels. While an override is set, arrivals are not recorded.</summary>
    public bool keepsContinueMark;

    public LevelConnectionSheet? ConnectionSheet => connectionSheet;

    public override void Action()
    {
        if (generateSheetFromUserLevels && !ChainUserLevels())
            return;

        if (connectionSheet is null)
        {
            Log.Error("No {0} has been assigned.", nameof(LevelConnectionSheet));
            return;
        }

        if (!MenuPlay.CanStart(connectionSheet.NewLevelId))
            return;

        var game = GameManager.Instance;
        game.ResetOverrides();
        game.CurrentUserLevelConnectionSheet = connectionSheet;
        if (keepsContinueMark)
            game.LevelFallbackOverride = (currentId, _, exitPosition) => game.ReturnToTitle(currentId, exitPosition);

        game.PlayLevel(connectionSheet.NewLevelId);

        if (parentMenu is not null)
            MenuManager.Instance.CloseMenu(parentMenu, preload: false);

        MainMenu.Hide();
        if (StartSpeedrunTimer)
            SpeedrunTimer.Instance?.Object.SetActive(true);
    }

    private bool ChainUserLevels()
    {
        LevelDataHandler.LoadAllUGCLevelData();

        // One that cannot be built would strand the player at the exit before it.
        var levels = LevelDataHandler.GetLevelDataByType(LevelData.LevelType.UserGenerated)
            .FindAll(level => LevelDataCheck.FindFault(level) is null);
        connectionSheet = new LevelConnectionSheet(tzone: false, levels);
        if (levels.Count == 0)
            UserNotificationHandler.Instance.Display("NOTICE_NO_USER_LEVELS", 3, true);

        return levels.Count > 0;
    }
}
