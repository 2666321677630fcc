namespace Lumenfold;

/// <summary>A block whose data is the id of a gameplay flag that it sets.</summary>
public abstract class FlagBlock : BlockComponent, ISerializableLevelObject
{
    public string FlagId { get; private set; } = "";

    public void SetData(string data) => FlagId = data;

    public string GetData() => FlagId;

    protected void SetFlag()
    {
        // Flags open the campaign and earn achievements, which is nothing for another player's level to decide.
        if (levelObjectHandler?.levelData.type != LevelData.LevelType.UserGenerated)
            SaveDataHandler.saveData.SetFlag(FlagId, notify: true);
    }
}
