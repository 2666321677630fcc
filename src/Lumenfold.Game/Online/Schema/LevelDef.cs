using Lumenfold;

namespace Brimlatch.API.Schema;

/// <summary>A player's level as it is uploaded, and as the editor saves it.</summary>
public sealed class LevelDef() : GenericJsonClass<LevelDef, AndroidFileStorage>, IRecordFile
{
    public string title = "";
    public string avatar = "";

    /// <summary>The level itself; null in a file that holds none.</summary>
    public UserLevelData? level;

    /// <inheritdoc cref="UserLevelData(LevelData)" path="/exception"/>
    public LevelDef(LevelData levelData)
        : this() => (title, level) = (levelData.name, new UserLevelData(levelData));

    public static long MaxFileBytes => LevelData.MaxLevelFileBytes;
}
