namespace Lumenfold.Fault.Tests;

/// <summary>Sound files, to start from or to damage.</summary>
internal static class Originals
{
    public const string SaveFile = "savedata/data.json";

    public static IReadOnlyList<string> LevelFiles { get; } = ContentPackage.Shipped.List(LevelDataHandler.LevelDataFolderPath, "*.json");

    /// <summary>The save of a player who has finished the game, or else its first level.</summary>
    public static string Save(bool beaten)
    {
        string[] levels = beaten ? [.. LevelFiles.Select(file => Path.GetFileNameWithoutExtension(file))] : ["first-light"];
        string[] flags = beaten ? [GameplayFlag.GameBeaten, GameplayFlag.TempoModeUnlocked] : [];
        return RecordJson.Write(new SaveData
        {
            totalPlaytime = 754.5f,
            lastLevelVisitedId = levels[0],
            lastHubVisitedId = "atrium",
            levelSaveData = [.. levels.Select(id => new LevelSaveData { levelId = id, wasBeaten = true, completionTime = 61.25f })],
            Flags = [.. flags.Concat(levels.Select(id => "beat_" + id)).Select(id => new GameplayFlag { id = id, on = true })],
        });
    }
}
