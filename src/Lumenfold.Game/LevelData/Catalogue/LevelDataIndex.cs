using System.Text.Json;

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

    public static LevelDataIndex? CurrentLevelDataIndex => levelDataIndex.Value ??= LoadIndex();

    public bool GetLevelId(string sceneFilePath, out string levelId)
    {
        levelId = levelDataHashTable.GetValueOrDefault(sceneFilePath, "");
        return levelDataHashTable.ContainsKey(sceneFilePath);
    }

    /// <summary>
    /// Reads the index, from the user folder's copy when there is one. A copy that cannot be read would hide the packaged
    /// index, and be read and logged again at every look-up, so the packaged index is read in its place, and kept.
    /// </summary>
    private static LevelDataIndex? LoadIndex()
    {
        var index = Load(levelDataIndexFilePath, out string? unreadable);
        if (index is not null || unreadable is null || !Host.UserFolder.MayHold(levelDataIndexFilePath))
            return index;

        Log.Warning("Reading the packaged {0} in place of the user's copy", levelDataIndexFilePath);
        try
        {
            string? text = Host.Package.ReadText(levelDataIndexFilePath, MaxFileBytes);
            if (text is not null && RecordJson.Read<LevelDataIndex>(text) is { } packaged)
            {
                packaged.OnAfterDeserialize();
                return packaged;
            }
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Error("Could not read the packaged {0}: {1}", levelDataIndexFilePath, exception.Message);
        }

        return null;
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
