namespace Lumenfold;

/// <summary>The one component of a block that keeps its settings in the level file, as the block's data text.</summary>
public interface ISerializableLevelObject
{
    void SetData(string data);

    string GetData();
}
