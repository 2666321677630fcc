namespace Lumenfold;

/// <summary>A block whose data is the id of a gameplay flag that it sets.</summary>
public abstract class FlagBlock : BlockComponent, ISerializableLevelObject
{
    public string FlagId { get; private set; } = "";

    public void SetData(string data) => FlagId = data;

    public string GetData() => FlagId;

    protected void SetFlag() => SaveDataHandler.saveData.SetFlag(FlagId, notify: true);
}
