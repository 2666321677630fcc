namespace Lumenfold;

/// <summary>Holds the one loaded save game, and announces its changes.</summary>
public static class SaveDataHandler
{
    public static readonly Signal OnChange = new();

    private static readonly PerRun<SaveData> m_saveData = new(LoadOrCreate);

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

    private static SaveData LoadOrCreate()
    {
        string path = SaveDataFilename;
        if (SaveData.Load(path) is { } loaded)
            return loaded;

        if (Host.UserFolder.Exists(path))
            Host.UserFolder.SetAside(path);

        Log.Info("new SavaData file created at {0}", path);
        return new SaveData();
    }
}
