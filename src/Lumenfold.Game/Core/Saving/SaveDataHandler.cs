namespace Lumenfold;

/// <summary>Holds the one loaded save game, and announces its changes.</summary>
public static class SaveDataHandler
{
    public static readonly Signal OnChange = new();

    /// <summary>Long enough to read where the file went.</summary>
    private const float UnreadableNoticeSeconds = 12;

    private static readonly PerRun<SaveData> m_saveData = new(LoadOrCreate);

    /// <summary>What the title is to tell of a save that could not be read, until it has.</summary>
    private static readonly PerRun<string?> unreadableNotice = new();

    public static SaveData saveData => m_saveData.Value;

    public static string SaveDataPath => Host.UserFolder.Resolve("savedata");

    public static string SaveDataFilename
    {
        get
        {
            string path = Path.Combine(SaveDataPath, "data." + SaveData.FileExtension);
            Log.Info("saveDataFilename: {0}", path);
            return path;
        }
    }

    public static LevelSaveData GetLevelSaveData(string levelId) => saveData.GetLevelSaveData(levelId);

    public static void EmitChange() => OnChange.Raise();

    /// <summary>Starts a new game in memory. The file keeps the old one until the next save.</summary>
    public static void ClearSaveData()
    {
        m_saveData.Value = new SaveData();
        Host.Preferences.SetInt(PlayerManager.FreeTempoPreference, 0);
        EmitChange();
    }

    /// <summary>
    /// Tells the player, once, that the save could not be read and where it is, for the title shows an empty game. The title
    /// calls this while it is the menu on top.
    /// </summary>
    public static void TellOfUnreadableSave()
    {
        _ = saveData;
        if (unreadableNotice.Value is not { } notice)
            return;

        unreadableNotice.Value = null;
        UserNotificationHandler.Instance.Display(notice, UnreadableNoticeSeconds, localized: false);
    }

    /// <summary>
    /// Reads the save, or starts an empty one. Whatever keeps a save from being read, the file is kept out of the way of the
    /// next save, and the player is told.
    /// </summary>
    private static SaveData LoadOrCreate()
    {
        string path = SaveDataFilename;
        if (SaveData.Load(path, out string? unreadable) is { } loaded)
            return loaded;

        if (unreadable is not null)
        {
            unreadableNotice.Value = Host.UserFolder.SetAside(path) is { } kept
                ? Host.Localiser.Format("NOTICE_SAVE_UNREADABLE", kept)
                : Host.Localiser.Format("NOTICE_SAVE_UNREADABLE_LEFT", path);
        }

        Log.Info("new SavaData file created at {0}", path);
        return new SaveData();
    }
}
