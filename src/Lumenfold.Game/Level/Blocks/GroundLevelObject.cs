namespace Lumenfold;

/// <summary>Stretches a ground block over a box of cells. Its data is the box's extent, as "4|1|2".</summary>
public sealed class GroundLevelObject : Component, ISerializableLevelObject
{
    public void SetData(string data)
    {
        var scale = Vector3.One;
        string[] pieces = data.Length > 0 ? data.Split('|') : [];
        for (int axis = 0; axis < Math.Min(3, pieces.Length); axis++)
            scale[axis] = NumberText.FloatOrZero(pieces[axis]);

        Transform.LocalScale = scale;
    }

    /// <summary>Always empty: the record writer takes a stretched block's extent from its scale.</summary>
    public string GetData() => "";
}
