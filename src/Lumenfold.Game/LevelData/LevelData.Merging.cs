namespace Lumenfold;

public sealed partial class LevelData
{
    /// <summary>Merges runs of ground blocks into boxes that cover the same cells: upwards first, then along x, then z.</summary>
    /// <param name="objects">Blocks that show together: those of one frame, or those on no timeline.</param>
    public static void SimplifyGround(List<SerializedLevelObject> objects, OptimizationMode mode)
    {
        if (mode == OptimizationMode.DontOptimize)
            return;

        MergeRuns(objects, axis: 1);
        if (mode != OptimizationMode.OptimizeXYZ)
            return;

        MergeRuns(objects, axis: 0);
        MergeRuns(objects, axis: 2);
    }

    /// <summary>A ground block's "x|y|z" with one part replaced. No text counts as a single cell.</summary>
    public static string replaceNthInt(string? oldValue, int index, int newValue)
    {
        string[] parts = [.. string.IsNullOrEmpty(oldValue) ? [] : oldValue.Split('|'), "1", "1", "1"];
        parts[index] = NumberText.Write(newValue);
        return string.Join('|', parts[..3]);
    }

    private static void MergeRuns(List<SerializedLevelObject> objects, int axis)
    {
        // Boxes join only when their faces match. Sizes are compared, not texts: "" and "1|1|1" are the same box.
        var rows = objects
            .Where(block => block.Type == BlockType.Ground)
            .OrderBy(block => block.Cell[axis])
            .GroupBy(block => (block.Cell.WithElement(axis, 0), block.Size.WithElement(axis, 0)))
            .Where(row => row.Count() > 1);

        HashSet<SerializedLevelObject> swallowed = [];
        foreach (var row in rows)
        {
            var start = row.First();
            foreach (var block in row.Skip(1))
            {
                if (start.Cell[axis] + start.Size[axis] == block.Cell[axis])
                {
                    start.data = replaceNthInt(start.data, axis, (int)(start.Size[axis] + block.Size[axis]));
                    swallowed.Add(block);
                }
                else
                {
                    start = block;
                }
            }

            start.data = replaceNthInt(start.data, axis, (int)start.Size[axis]);
        }

        objects.RemoveAll(swallowed.Contains);
    }
}
