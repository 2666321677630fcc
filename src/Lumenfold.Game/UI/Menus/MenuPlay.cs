namespace Lumenfold;

/// <summary>What a menu asks before it starts a level. If it closed over a refused load, the player would be stranded.</summary>
public static class MenuPlay
{
    private const float NoticeSeconds = 3;

    /// <summary>Whether the game would load a level now. If the fault is the level's, the player is told.</summary>
    public static bool CanStart(string? levelId)
    {
        if (GameManager.Instance.IsLoadingLevel)
            return false;

        // Only a damaged save names the credits. Their menu would cover the one that has to close.
        var level = LevelDataHandler.LevelDataDict.GetValueOrDefault(levelId ?? "");
        if (level is { type: not LevelData.LevelType.credits } && LevelDataCheck.FindFault(level) is null)
            return true;

        UserNotificationHandler.Instance.Display("NOTICE_LEVEL_REFUSED", NoticeSeconds);
        return false;
    }
}
