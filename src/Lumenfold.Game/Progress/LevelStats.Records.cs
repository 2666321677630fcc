namespace Lumenfold;

// What goes into the save: a finished run's results, and where to continue.
public sealed partial class LevelStats
{
    /// <summary>The share of perfect steps that a run must exceed for its badge.</summary>
    public float beatPrecisionThreshold;

    public string LastCompletedLevel { get; private set; } = "";

    // The badges that the last finished run earned, and the figures that are shown in place of those it missed.
    public bool RecentBadgeNoDeath { get; private set; }

    public bool RecentBadgePerfectBP { get; private set; }

    public bool RecentBadgeAllPickups { get; private set; }

    public string RecentStatsNoDeath { get; private set; } = ResultText.Unknown;

    public string RecentStatsPerfectBP { get; private set; } = ResultText.Unknown;

    public string RecentStatsAllPickups { get; private set; } = ResultText.Unknown;

    /// <summary>Something other than the campaign decides where exits lead: a level select, a playlist, a play-test.</summary>
    private static bool IsRouteOverridden =>
        GameManager.Instance is { LevelFinishOverride: not null } or { LevelFallbackOverride: not null };

    private static bool IsBrowsing => LevelSelectMenu.IsOpen || MainMenu.IsOpen || ControllerDetectionPrompt.IsOpen;

    private static int TakePickups()
    {
        HashSet<int> ids = [];
        foreach (var figure in PlayerManager.Instance.GetAllPlayers())
        {
            ids.UnionWith(figure.ListOfCheckedPickupIds);
            ids.UnionWith(figure.ListOfPickupIds);
            figure.ForgetPickups();
        }

        return ids.Count;
    }

    private static void RecordArrival(string prevLevelId, string targetLevelId)
    {
        if (IsBrowsing || IsRouteOverridden)
            return;

        var (game, save) = (GameManager.Instance, SaveDataHandler.saveData);
        var sheet = game.CurrentLevelConnectionSheet;
        if (targetLevelId == sheet.TransitionZoneLevelId)
        {
            var beyond = LevelDataHandler.GetLevelData(sheet.GetTargetLevelId(prevLevelId, game.PrevLevelFinishTriggerId, true));
            if (beyond?.type != LevelData.LevelType.level)
                return;

            save.lastLevelVisitedId = beyond.id;
        }
        else
        {
            switch (LevelDataHandler.GetLevelData(targetLevelId)?.type)
            {
                case null or LevelData.LevelType.UserGenerated:
                    return;
                case LevelData.LevelType.level when LiesAhead(sheet, targetLevelId, save.lastLevelVisitedId):
                    save.lastLevelVisitedId = targetLevelId;
                    break;
                case LevelData.LevelType.hub:
                    (save.lastHubVisitedId, save.lastLevelVisitedId) = (targetLevelId, "");
                    break;
            }
        }

        SaveChanges();
    }

    /// <summary>The mark only ever moves on: to a level that a later route of the sheet leads to.</summary>
    private static bool LiesAhead(LevelConnectionSheet sheet, string levelId, string mark) =>
        sheet.Connections
            .FindLast(route => route.ToLevelId == levelId || (mark.Length > 0 && route.ToLevelId == mark))
            ?.ToLevelId == levelId;

    private void RecordFinish(string levelId)
    {
        if (LevelDataHandler.GetLevelData(levelId) is not { } level)
            return;

        // A hub, or any other level that keeps no results, still gets its record, which the next save writes. The exit of a
        // play-test names the level that the editor began from, and leaves no trace.
        var save = SaveDataHandler.saveData;
        if (level.type != LevelData.LevelType.level)
        {
            if (GameManager.Instance.LevelEditorRef is null)
                save.GetLevelSaveData(levelId);

            return;
        }

        int pickups = TakePickups();
        JudgeRun(pickups, level.numberOfPickups);
        var best = save.GetLevelSaveData(levelId);
        Improve(best, pickups);
        save.totalPlaytime += CurrentTime;
        GameManager.Instance.AutoSplitLevelCounter++;

        if (RecentBadgeNoDeath && RecentBadgePerfectBP && RecentBadgeAllPickups)
            APIManager.RequestAchievement("ALL_BADGES_FIRST");

        if (best is { badgeNoDeath: true, badgePerfectBP: true, badgeAllPickups: true })
            APIManager.RequestAchievement("ALL_BADGES");

        if (!IsRouteOverridden && save.lastLevelVisitedId.Length == 0)
            save.lastLevelVisitedId = levelId;

        Log.Info("Completed {0} / {1}", levelId, level.name);
        LastCompletedLevel = levelId;
        SaveChanges();
    }

    private void JudgeRun(int pickups, int pickupsInLevel)
    {
        RecentBadgeNoDeath = totalNumberOfDeaths == 0;
        RecentBadgePerfectBP = averageBeatprecision > beatPrecisionThreshold;
        RecentBadgeAllPickups = pickupsInLevel > 0 && pickups >= pickupsInLevel;
        RecentStatsNoDeath = ResultText.Tries(totalNumberOfDeaths);
        RecentStatsPerfectBP = ResultText.Percent(averageBeatprecision);
        RecentStatsAllPickups = ResultText.OutOf(pickups, pickupsInLevel);
    }

    private void Improve(LevelSaveData best, int pickups)
    {
        best.wasBeaten = true;
        best.completionTime = MathF.Min(best.completionTime, CurrentTime);
        best.totalNumberOfDeaths = Math.Min(best.totalNumberOfDeaths, totalNumberOfDeaths);
        best.maxPickupsCollected = Math.Max(best.maxPickupsCollected, pickups);
        if (beatPrecisionCount > 0)
            best.beatPrecisionAverage = MathF.Max(best.beatPrecisionAverage, averageBeatprecision);

        best.badgeNoDeath |= RecentBadgeNoDeath;
        best.badgePerfectBP |= RecentBadgePerfectBP;
        best.badgeAllPickups |= RecentBadgeAllPickups;
    }
}
