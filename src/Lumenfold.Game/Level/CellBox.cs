namespace Lumenfold;

/// <summary>The cells that a block fills in its level's own space: one, unless it is stretched ground.</summary>
/// <param name="Corner">The lowest cell.</param>
public readonly record struct CellBox(Vector3 Corner, Vector3 Size)
{
    public Vector3 Center => Corner + (Size - Vector3.One) / 2;

    /// <summary>The box as a ground block's data text.</summary>
    public string GroundData => Size == Vector3.One ? "" : NumberText.Format("{0}|{1}|{2}", Size.X, Size.Y, Size.Z);

    /// <summary>Where a block belongs, even while it is flying in or out.</summary>
    public static CellBox Of(LevelObject block) =>
        Around(block.InitialLocalPositionInLevel, block.Type == (int)BlockType.Ground ? block.Transform.LocalScale : Vector3.One);

    /// <summary>A box of a size, as near to a centre as the grid allows.</summary>
    public static CellBox Around(Vector3 center, Vector3 size) => new((center - (size - Vector3.One) / 2).RoundPosition(), size);

    public bool Contains(Vector3 cell) => Vector3.LessThanAll(Vector3.Abs(cell - Center), Size / 2);

    /// <summary>Up to six boxes that together fill this one but for one cell.</summary>
    public IEnumerable<CellBox> Without(Vector3 cell)
    {
        var (corner, size) = (Corner, Size);
        for (int axis = 0; axis < 3; axis++)
        {
            float before = cell[axis] - corner[axis];
            float after = size[axis] - before - 1;
            if (before > 0)
                yield return new CellBox(corner, size.WithElement(axis, before));

            if (after > 0)
                yield return new CellBox(corner.WithElement(axis, cell[axis] + 1), size.WithElement(axis, after));

            (corner[axis], size[axis]) = (cell[axis], 1);
        }
    }
}
