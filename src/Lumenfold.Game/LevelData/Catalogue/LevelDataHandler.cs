namespace Lumenfold;

/// <summary>The catalogue of every known level, by id. It may be read on any thread, also while it is being filled.</summary>
public static partial class LevelDataHandler
{
    public const string LevelDataFolderPath = "Data/LevelData";
    public const string UgcLevelDataFolderPath = "Creations/Levels";

    /// <summary>Raised with each record that enters the catalogue, on the thread that read it.</summary>
    public static readonly Signal<LevelData> OnLevelDataLoaded = new();

    /// <summary>Raised when a folder has been read, on the thread that read it.</summary>
    public static readonly Signal OnAllLevelDataLoaded = new();

    private static readonly PerRun<Catalogue> catalogue = new(() => new Catalogue());

    /// <summary>A snapshot of the catalogue.</summary>
    public static IReadOnlyDictionary<string, LevelData> LevelDataDict
    {
        get
        {
            lock (m_levelDataDict)
                return new OrderedDictionary<string, LevelData>(m_levelDataDict);
        }
    }

    public static LevelData? CurrentLevelData => GetLevelData(GameManager.Instance.CurrentLevelId);

    private static OrderedDictionary<string, LevelData> m_levelDataDict => catalogue.Value.m_levelDataDict;

    /// <summary>A level by id. One that is not catalogued is looked for among the built-in files, under its id.</summary>
    public static LevelData? GetLevelData(string? levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return null;

        lock (m_levelDataDict)
        {
            if (m_levelDataDict.TryGetValue(levelId, out var known))
                return known;
        }

        // An id can come from a save or a download, and must not steer the lookup out of the folder.
        if (UserFolder.SafeFileName(levelId) != levelId)
            return null;

        var level = LoadBuiltIn($"{LevelDataFolderPath}/{levelId}.{LevelData.FileExtension}");
        if (level is not null)
            Enter(level, builtIn: true);

        return level;
    }

    /// <summary>The level that a scene starts with: the one that the index names, or else the one that names the scene.</summary>
    public static LevelData? GetLevelData(Scene scene)
    {
        if (LevelDataIndex.CurrentLevelDataIndex is { } index && index.GetLevelId(scene.Path, out string levelId))
            return GetLevelData(levelId);

        if (FindByScenePath() is null)
            LoadAllLevelData();

        return FindByScenePath();

        LevelData? FindByScenePath() => FindAll(level => level.scenePath == scene.Path).FirstOrDefault();
    }

    public static LevelData? GetLevelDataOfCurrentScene() => GetLevelData(Host.Scenes.Active);

    public static List<LevelData> GetLevelDataByType(LevelData.LevelType type) => FindAll(level => level.type == type);

    /// <summary>Catalogues a level that was downloaded or edited, in place of any earlier version of it.</summary>
    /// <returns>False when the id is a built-in level's, which stays.</returns>
    public static bool Add(LevelData level) => Enter(level, builtIn: false);

    private static List<LevelData> FindAll(Func<LevelData, bool> wanted)
    {
        lock (m_levelDataDict)
            return [.. m_levelDataDict.Values.Where(wanted)];
    }

    private static bool Enter(LevelData level, bool builtIn)
    {
        lock (m_levelDataDict)
        {
            var builtInIds = catalogue.Value.BuiltInIds;
            if (builtIn ? m_levelDataDict.ContainsKey(level.id) : builtInIds.Contains(level.id))
                return false;

            m_levelDataDict[level.id] = level;
            if (builtIn)
                builtInIds.Add(level.id);
        }

        OnLevelDataLoaded.Raise(level);
        return true;
    }

    private sealed class Catalogue
    {
        public volatile bool AllDataLoaded;
        public Worker? LoadingThread;

        /// <summary>Also the lock on itself and on <see cref="BuiltInIds"/>.</summary>
        public OrderedDictionary<string, LevelData> m_levelDataDict { get; } = [];

        public HashSet<string> BuiltInIds { get; } = [];

        public IReadOnlyList<DamagedLevelFile> DamagedUserLevels { get; set; } = [];

        public IReadOnlySet<string> GoneUserLevelIds { get; set; } = new HashSet<string>();

        /// <summary>The built-in files that a reading has read, whether or not their records were catalogued.</summary>
        public HashSet<string> ReadBuiltInFiles { get; } = [];
    }
}
