/*
 * Turns maps and put statements into blocks of the current section. Both find a stack of pieces
 * for each cell and pass it to Place, which applies offsets and patterns, records the start and
 * adds the ground below. ReadMap takes its rows from the same queue that Read loops over, so Read
 * never meets them as stray indented lines.
 */
namespace Lumenfold.LevelBuilder;

internal sealed partial class SketchReader
{
    /// <summary>
    /// A character's position is its height: '7' is 7, 'a' is 10 and 'z' is 35.
    /// </summary>
    private const string HeightDigits = "0123456789abcdefghijklmnopqrstuvwxyz";

    private void ReadPut(Words words)
    {
        // A single cell has no second part, so both corners are the same element and the volume is
        // one cell.
        var corners = Array.ConvertAll(words.Next("a cell").Split("..", 2), words.Cell);
        var stack = legend.ReadStack(words);
        foreach (var cell in MathFunctions.GetWorldPositionsInVolume(corners[0], corners[^1], fill: true))
            Place(stack, cell, FramePattern.Always, floor: null, words.Place);
    }

    private void ReadMap(Words header, Queue<Line> following)
    {
        List<Line> rows = [];
        while (following.TryPeek(out var next) && next.IsIndented)
            rows.Add(following.Dequeue());

        if (rows.Count == 0)
            throw header.Error("a map needs indented rows below it");

        var origin = header.CellOption("at") ?? Vector3.Zero;
        var pattern = header.Pattern() ?? FramePattern.Always;
        int? floor = header.WholeOption("floor");
        int frameCount = rows[0].Text.Count('|') + 1;

        // From the bottom row up, so that pickups are numbered away from the viewer.
        foreach (var (z, row) in rows.AsEnumerable().Reverse().Index())
        {
            // Spaces go first, so rows may be aligned freely. The heights after the colon serve
            // all frames of the row: '##|.#:02' puts ground at heights 0 and 2 in the first frame,
            // and only the one at height 2 in the second.
            string[] halves = string.Concat(row.Text.Where(letter => !char.IsWhiteSpace(letter))).Split(':', 2);
            string[] frames = halves[0].Split('|');
            if (frames.Length != frameCount)
                throw new SketchException(row.Place, $"this row has {frames.Length} frames, the map's first has {frameCount}");

            foreach (var (frame, letters) in frames.Index())
            {
                var shown = pattern.And(FramePattern.Only(frame, frameCount));
                foreach (var (x, letter) in letters.Index())
                {
                    var cell = origin + new Vector3(x, halves is [_, var heights] ? Height(heights, x, row) : 0, z);
                    Place(legend.StackOf(letter, row.Place), cell, shown, floor, row.Place);
                }
            }
        }
    }

    private static int Height(string heights, int x, Line row)
    {
        // Empty cells are looked up as well, so they need a height character too; a dot counts as
        // 0.
        if (x >= heights.Length)
            throw new SketchException(row.Place, "this row has fewer heights than cells");

        int height = heights[x] == Legend.Nothing ? 0 : HeightDigits.IndexOf(heights[x]);
        return height >= 0 ? height : throw new SketchException(row.Place, $"'{heights[x]}' is no height; write 0-9 or a-z");
    }

    private void Place(Piece[] stack, Vector3 cell, FramePattern shown, int? floor, string place)
    {
        foreach (var piece in stack)
        {
            var block = new Block(piece.Type, piece.Data, cell + piece.Offset, piece.Pattern.And(shown), place);
            section.Blocks.Add(block);
            if (piece.IsStart)
                MarkStart(block);

            int pillar = piece.Pillar ?? 0;
            // The floor reaches only below a still, solid piece that stands in the map's own cell,
            // and a pillar given in the legend, even 0, overrules it. A cell at height 3 over
            // floor 0 gets ground at 2, 1 and 0; a cell at or below the floor gets none.
            if (piece.Pillar is null && floor is not null && block.IsSolid && block.Pattern.Length == 1 && block.Cell == cell)
                pillar = (int)cell.Y - floor.Value;

            for (int depth = 1; depth <= pillar; depth++)
                section.Blocks.Add(block with { Type = BlockType.Ground, Data = null, Cell = block.Cell + Vector3.Down * depth });
        }
    }

    private void MarkStart(Block block)
    {
        // A state keeps its own start, while timelines share that of the always section. Marking
        // the same cell again is allowed, since a map with several frames marks it once for each
        // frame that shows it.
        var owner = section as StateSection ?? draft.Always;
        if (owner.Start is { } start && start != block.Cell)
            throw new SketchException(block.Place, "there is a start already");

        owner.Start = block.Cell;
    }
}
