namespace Lumenfold;

/// <summary>
/// Stretches a ground block over a box of cells. Its data is the box's extent, as "4|1|2". It is the block's
/// <see cref="LevelObject"/> too: most of a level is ground, and a component less is a tenth of a block's weight.
/// </summary>
public sealed class GroundLevelObject : LevelObject, ISerializableLevelObject
{
    public void SetData(string data)
    {
        // A box that is flat along one axis is no box at all. Drawn that flat, its faces along the other axes would still show.
        var size = LevelData.SerializedLevelObject.ReadGroundSize(data);
        Transform.LocalScale = Vector3.GreaterThanAll(size, Vector3.Zero) ? size : Vector3.Zero;
    }

    /// <summary>Always empty: the record writer takes a stretched block's extent from its scale.</summary>
    public string GetData() => "";
}
