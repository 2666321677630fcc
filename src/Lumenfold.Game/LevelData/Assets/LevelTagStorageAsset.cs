namespace Lumenfold;

/// <summary>The tags of each level, as a mask over <see cref="LevelDataTagsAsset"/>.</summary>
public sealed class LevelTagStorageAsset : SingletonAsset<LevelTagStorageAsset>
{
    private readonly OrderedDictionary<string, int> levelDataTagsDict = [];

    /// <summary>The catalogued levels that carry every tag of a mask.</summary>
    public List<string> GetLevelIdsByTag(int bitmask) =>
    [
        .. levelDataTagsDict
            .Where(entry => (entry.Value & bitmask) == bitmask && LevelDataHandler.GetLevelData(entry.Key) is not null)
            .Select(entry => entry.Key),
    ];

    /// <summary>A level's mask. The entry of a level that no longer exists is dropped on the way.</summary>
    public int GetTagBitmask(string levelId)
    {
        if (levelDataTagsDict.ContainsKey(levelId) && LevelDataHandler.GetLevelData(levelId) is null)
            RemoveLevelData(levelId);

        return levelDataTagsDict.GetValueOrDefault(levelId);
    }

    /// <returns>The level's new mask; -1 when there is no such tag.</returns>
    public int SetTag(string levelId, string tag, bool flag) =>
        LevelDataTagsAsset.Instance?.GetTagIndex(tag) is >= 0 and int index ? SetTag(levelId, index, flag) : -1;

    /// <returns>The level's new mask.</returns>
    public int SetTag(string levelId, int tagIndex, bool flag)
    {
        int mask = levelDataTagsDict.GetValueOrDefault(levelId);
        mask = flag ? mask | (1 << tagIndex) : mask & ~(1 << tagIndex);
        SetMask(levelId, mask);
        return mask;
    }

    public void SetMask(string levelId, int bitmask) => levelDataTagsDict[levelId] = bitmask;

    public void RemoveLevelData(string levelId)
    {
        if (!levelDataTagsDict.Remove(levelId))
            Log.Error("There are no tags set for {0}", levelId);
    }
}
