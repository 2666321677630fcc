namespace Lumenfold;

/// <summary>Stretches a ground block over a box of cells. Its data is the box's extent, as "4|1|2".</summary>
public sealed class GroundLevelObject : Component, ISerializableLevelObject
{
    public void SetData(string data) => Transform.LocalScale = LevelData.SerializedLevelObject.ReadGroundSize(data);

    /// <summary>Always empty: the record writer takes a stretched block's extent from its scale.</summary>
    public string GetData() => "";
}
