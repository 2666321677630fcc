using Lumenfold;

namespace Brimlatch.API.Schema;

/// <summary>A level as lists show it: without its blocks.</summary>
public class LightLevel : IDObject, IAPIObject
{
    public string title = "";
    public string avatar = "";
    public int index;
    public string created_at = "";
    public bool saved;
    public User? creator;
    public User? original_creator;

    public APIState API
    {
        get;
        set
        {
            field = value;
            creator?.API = value;
            original_creator?.API = value;
        }
    } = null!;

    /// <summary>The id under which the catalogue holds the level once it is downloaded.</summary>
    public string GetLevelId() => "user-generated-" + NumberText.Write(id);

    public Task<Level> Get() => API.GetLevel(id);

    /// <summary>Downloads the level into the catalogue, unless it is there, and has it built ahead of play.</summary>
    /// <exception cref="InvalidDataException">The level arrived, but is not fit to be built.</exception>
    public async Task<LevelData> Preload()
    {
        string key = GetLevelId();
        if (LevelDataHandler.LevelDataDict.TryGetValue(key, out var known))
            return known;

        // The name goes on into labels, the log and the names of screenshots.
        var download = await Get();
        var level = new LevelData(download) { id = key, name = ServiceContent.Title(download.title) };

        // A missing or null payload reads as an empty one. Either way there would be nothing to stand on, and no way out.
        if (level.serializedLevelObjects.Count == 0)
            throw new InvalidDataException($"Level {key} is refused: it holds no level.");

        if (LevelDataCheck.FindFault(level) is { } fault)
            throw new InvalidDataException($"Level {key} is refused: {fault}.");

        if (LevelDataHandler.LevelDataDict.ContainsKey(key))
            throw new InvalidOperationException($"Level {key} has been downloaded meanwhile.");

        LevelDataHandler.Add(level);
        GameManager.Instance.SchedulePreloading(key);
        return level;
    }
}
