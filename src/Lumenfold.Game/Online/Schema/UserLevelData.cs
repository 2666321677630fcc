/*
 * Carries the editable subset of a level, either with its defaults or copied from full level data.
 * The copying constructor starts from the defaults and overwrites them, but throws if a music
 * parameter is absent.
 */
namespace Lumenfold;

/// <summary>The part of a level that a player can make in the editor.</summary>
public sealed class UserLevelData()
{
    public LevelData.LevelStatus status = LevelData.LevelStatus.workInProgress;
    public int musicLevelIndex;
    public int musicProgressionIndex;
    public string basePaletteName = "Default";
    public Vector3 anchorPoint;
    public List<LevelData.SerializedLevelObject> serializedLevelObjects = [];
    public List<LevelData.SerializedIdNameObject> serializedTimelines = [];
    public int timelineLength;

    /// <exception cref="ArgumentException">The level does not say which music it plays.</exception>
    public UserLevelData(LevelData level)
        : this()
    {
        status = level.status;
        musicLevelIndex = Required(MusicParameters.LevelIndex);
        musicProgressionIndex = Required(MusicParameters.Progression);
        basePaletteName = level.basePaletteName;
        anchorPoint = level.anchorPoint;
        // A new list, so adding or removing entries on one side leaves the other unchanged.
        serializedLevelObjects = [.. level.serializedLevelObjects];
        serializedTimelines = [.. level.serializedTimelines];
        timelineLength = level.timelineLength;

        // A parameter that is not found stays null through the cast and leads to the exception,
        // while a value of 0 passes.
        int Required(string name) => (int?)level.FindMusicParameter(name)?.value
            ?? throw new ArgumentException($"Level {level.id} lacks the music parameter \"{name}\".", nameof(level));
    }
}
