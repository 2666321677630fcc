namespace Lumenfold;

/// <summary>Names the level that each scene starts with.</summary>
public sealed class LevelDataIndex : GenericJsonClass<LevelDataIndex, AndroidFileStorage>, IRecordFile
{
    private const string levelDataIndexFilePath = "Data/levelDataIndex.json";

    private static readonly PerRun<LevelDataIndex?> levelDataIndex = new();

    /// <summary>Scene paths. Each belongs to the level id at the same place in <see cref="values"/>.</summary>
    public string[] keys = [];
    public string[] values = [];

    private readonly OrderedDictionary<string, string> levelDataHashTable = [];

    /// <summary>A line for every level there is, and more.</summary>
    public static long MaxFileBytes => 16L << 20;

    public static LevelDataIndex? CurrentLevelDataIndex => levelDataIndex.Value ??= Load(levelDataIndexFilePath);

    public bool GetLevelId(string sceneFilePath, out string levelId)
    {
        levelId = levelDataHashTable.GetValueOrDefault(sceneFilePath, "");
        return levelDataHashTable.ContainsKey(sceneFilePath);
    }

    protected override void OnAfterDeserialize()
    {
        foreach (var (scenePath, levelId) in keys.Zip(values))
            levelDataHashTable.TryAdd(scenePath, levelId);

        Log.Info("Deserialized {0} entries", levelDataHashTable.Count);
    }

    protected override void OnBeforeSerialize()
    {
        (keys, values) = ([.. levelDataHashTable.Keys], [.. levelDataHashTable.Values]);
        Log.Info("Serialized {0} entries", keys.Length);
    }
}
