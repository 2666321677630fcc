namespace Lumenfold;

/// <summary>The save game: totals, where to continue, results by level, and gameplay flags.</summary>
public sealed class SaveData : GenericJsonClass<SaveData, AndroidFileStorage>, IRecordFile
{
    public string name = "";
    public float totalPlaytime;
    public int totalDeaths;
    public string lastLevelVisitedId = "";
    public string lastHubVisitedId = "";
    public LevelSaveData[] levelSaveData = [];

    /// <summary>The stored form of <see cref="FlagsDict"/>, brought up to date when the record is written.</summary>
    public GameplayFlag[] Flags = [];

    public OrderedDictionary<string, GameplayFlag> FlagsDict { get; } = [];

    /// <summary>The results of some 70,000 levels, each a couple of hundred bytes.</summary>
    public static long MaxFileBytes => 16L << 20;

    public bool GameWasBeaten => GetFlag(GameplayFlag.GameBeaten);

    /// <summary>Where play goes on: the last level, or once the game is beaten the last hub, or else the other one.</summary>
    public string? ContinueLevelId => GameWasBeaten
        ? FirstGiven(lastHubVisitedId, lastLevelVisitedId)
        : FirstGiven(lastLevelVisitedId, lastHubVisitedId);

    /// <summary>The campaign's level after the furthest one beaten; null when there is none, or the game is beaten.</summary>
    public string? NextLevelId
    {
        get
        {
            if (GameWasBeaten)
                return null;

            var levelIds = GameManager.Instance.CampaignLevelConnectionSheet.Connections
                .Select(connection => LevelDataHandler.GetLevelData(connection.FromLevelId))
                .OfType<LevelData>()
                .Where(level => level.type == LevelData.LevelType.level)
                .Select(level => level.id)
                .ToList();
            return levelIds.ElementAtOrDefault(levelIds.FindLastIndex(id => GetLevelSaveData(id).wasBeaten) + 1);
        }
    }

    /// <summary>Writes a sample to nowhere: a run's first writing takes longer than the first exit can spare.</summary>
    public static void Rehearse() => RecordJson.Write(new SaveData { levelSaveData = [new(), new()], Flags = [new(), new()] });

    /// <returns>Whether the save file now holds this record.</returns>
    public bool Save() => Save(SaveDataHandler.SaveDataFilename);

    public bool GetFlag(string id) => FlagsDict.TryGetValue(id, out var flag) && flag.on;

    public void SetFlag(string id, bool notify = true)
    {
        FlagsDict.TryAdd(id, new GameplayFlag { id = id });
        FlagsDict[id].Set();
        if (notify)
            SaveDataHandler.EmitChange();
    }

    /// <summary>A level's results. Asking for them adds a blank record when there is none.</summary>
    public LevelSaveData GetLevelSaveData(string levelId)
    {
        foreach (var results in levelSaveData)
        {
            if (results.levelId == levelId)
                return results;
        }

        levelSaveData = [.. levelSaveData, new LevelSaveData { levelId = levelId }];
        return levelSaveData[^1];
    }

    protected override SaveData CopyForWriting()
    {
        var copy = new SaveData
        {
            name = name,
            totalPlaytime = totalPlaytime,
            totalDeaths = totalDeaths,
            lastLevelVisitedId = lastLevelVisitedId,
            lastHubVisitedId = lastHubVisitedId,
            levelSaveData = [.. levelSaveData.Select(results => results.Copy())],
        };
        foreach (var (id, flag) in FlagsDict)
            copy.FlagsDict.Add(id, new GameplayFlag { id = flag.id, on = flag.on });

        return copy;
    }

    protected override void OnAfterDeserialize()
    {
        totalPlaytime = PossibleValue.Or(
            totalPlaytime, totalPlaytime is >= 0 and <= PossibleValue.LongestPlaytime, 0, nameof(totalPlaytime), "the game");
        totalDeaths = PossibleValue.Or(
            totalDeaths, totalDeaths is >= 0 and <= PossibleValue.MostDeaths, 0, nameof(totalDeaths), "the game");
        foreach (var results in levelSaveData)
            results.ForgetImpossibleValues();

        // A flag that is listed twice counts as earned when either entry says so.
        foreach (var flag in Flags)
        {
            if (!FlagsDict.TryAdd(flag.id, flag))
                FlagsDict[flag.id].on |= flag.on;
        }
    }

    protected override void OnBeforeSerialize() =>
        Flags = [.. FlagsDict.Values.Select(flag => new GameplayFlag { id = flag.id, on = flag.on })];

    private static string? FirstGiven(string preferred, string other) => preferred != "" ? preferred : other != "" ? other : null;
}
