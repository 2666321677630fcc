using Lumenfold;

namespace Brimlatch.API.Schema;

/// <summary>A player's level as it is uploaded, and as the editor saves it.</summary>
public sealed class LevelDef() : GenericJsonClass<LevelDef, AndroidFileStorage>, IRecordFile
{
    public string title = "";
    public string avatar = "";
    public UserLevelData level = new();

    /// <inheritdoc cref="UserLevelData(LevelData)" path="/exception"/>
    public LevelDef(LevelData levelData)
        : this() => (title, level) = (levelData.name, new UserLevelData(levelData));

    public static long MaxFileBytes => LevelData.MaxLevelFileBytes;
}
