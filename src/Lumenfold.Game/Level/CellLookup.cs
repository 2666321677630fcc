namespace Lumenfold;

/// <summary>A snapshot of which block fills which cell, for an edit that asks about many cells.</summary>
internal sealed class CellLookup
{
    private readonly Dictionary<Vector3, LevelObject> singles = [];
    private readonly List<(CellBox Box, LevelObject Block)> stretched = [];

    public CellLookup(IEnumerable<LevelObject> blocks)
    {
        foreach (var block in blocks)
        {
            var box = CellBox.Of(block);
            if (box.Size == Vector3.One)
                singles.TryAdd(box.Corner, block);
            else
                stretched.Add((box, block));
        }
    }

    public LevelObject? At(Vector3 cell) =>
        singles.GetValueOrDefault(cell.RoundPosition()) ?? stretched.Find(slab => slab.Box.Contains(cell)).Block;
}
