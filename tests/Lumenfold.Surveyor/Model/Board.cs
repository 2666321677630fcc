/*
 * Sorts a level's blocks into cells once, in the constructor, and from then on only answers
 * questions: what is solid in a cell, which pickups lie there, where a fall ends. What changes
 * during play is in the World that callers pass in, and Shows decides by it whether a block
 * counts. CellsOf, All and At take no World and include hidden blocks.
 */
using System.Runtime.InteropServices;

namespace Lumenfold.Surveyor;

/// <summary>A level's blocks by cell, and which of them show in a given <see cref="World"/>.</summary>
internal sealed partial class Board
{
    private readonly Dictionary<Vector3, List<Block>> cells = [];
    private readonly List<(Vector3 Cell, int Id)> pickups = [];
    private readonly HashSet<Vector3> jumpPadColumns;
    private readonly LevelData level;
    private readonly Func<string, bool> isFlagSet;
    private int crumblingBlocks;

    public Board(LevelData level, Func<string, bool> isFlagSet)
    {
        (this.level, this.isFlagSet) = (level, isFlagSet);
        // Add looks up each block's timeline, so the timelines must be read before the loop.
        // Bottom and Top need at least one block, as Min and Max throw on none.
        timelines = ReadTimelines();
        Period = MathFunctions.LeastCommonMultiple([.. timelines.Select(timeline => timeline.Frames)]);
        foreach (var stored in level.serializedLevelObjects.Where(stored => stored.Type != BlockType.EmptyFrame))
            Add(stored);

        jumpPadColumns = [.. CellsOf(block => block.Type == BlockType.JumpPad).Select(cell => cell with { Y = 0 })];
        Bottom = cells.Keys.Min(cell => cell.Y);
        Top = cells.Keys.Max(cell => cell.Y);
    }

    public float Bottom { get; }

    public float Top { get; }

    /// <summary>A cell of each pickup, in the order of their bits.</summary>
    public IEnumerable<Vector3> Pickups => pickups.Select(pickup => pickup.Cell);

    public IEnumerable<Vector3> CellsOf(Func<Block, bool> matches) =>
        cells.Where(cell => cell.Value.Any(matches)).Select(cell => cell.Key);

    /// <summary>Every block with its cell, whether it shows or not.</summary>
    public IEnumerable<(Vector3 Cell, Block Block)> All =>
        cells.SelectMany(cell => cell.Value.Select(block => (cell.Key, block)));

    public IEnumerable<Block> At(Vector3 cell) => cells.GetValueOrDefault(cell) ?? [];

    public bool IsShown(in World world, Block block) => Shows(world, block);

    /// <summary>
    /// The whole column counts, at any height and whether the pad shows or not, because a figure
    /// that drops onto a pad keeps its facing.
    /// </summary>
    public bool HasJumpPadInColumn(Vector3 cell) => jumpPadColumns.Contains(cell with { Y = 0 });

    /// <summary>The solid block in a cell. Of two, the one that is no spike, since that one blocks the way.</summary>
    public Block? SolidAt(in World world, Vector3 cell)
    {
        Block? found = null;
        foreach (var block in BlocksAt(cell))
        {
            // A later block replaces only a spike: spike then ground gives the ground, and so does
            // ground then spike.
            if (block.IsSolid && Shows(world, block) && found?.Type is null or BlockType.Spike)
                found = block;
        }

        return found;
    }

    public int Count(in World world, Vector3 cell, Func<Block, bool> matches)
    {
        int count = 0;
        foreach (var block in BlocksAt(cell))
            count += matches(block) && Shows(world, block) ? 1 : 0;

        return count;
    }

    public int PickupsAt(in World world, Vector3 cell)
    {
        int mask = 0;
        foreach (var block in BlocksAt(cell))
            mask |= block.Type == BlockType.Pickup && Shows(world, block) ? 1 << block.Number : 0;

        return mask;
    }

    /// <summary>Where something that falls from a cell comes to stand; null above the void.</summary>
    public Vector3? Landing(in World world, Vector3 cell)
    {
        // With Bottom at 0 and the only floor there, a fall from height 3 looks at 2, 1 and 0 and
        // ends at 1. From Bottom itself the loop never runs.
        for (; cell.Y > Bottom; cell += Vector3.Down)
        {
            if (SolidAt(world, cell + Vector3.Down) is not null)
                return cell;
        }

        return null;
    }

    /// <summary>
    /// An unknown cell gives a null list, which AsSpan turns into an empty span.
    /// </summary>
    private ReadOnlySpan<Block> BlocksAt(Vector3 cell) => CollectionsMarshal.AsSpan(cells.GetValueOrDefault(cell));

    private void Add(LevelData.SerializedLevelObject stored)
    {
        // A crumbling block has one bit for all its cells, so a step on one marks the whole block.
        // Crumbled has room for 128.
        int number = stored.Type switch
        {
            BlockType.Pickup => PickupBit(stored),
            BlockType.Crumble => crumblingBlocks++,
            _ => NumberText.IntOrZero(stored.data),
        };
        var block = new Block(stored.Type, IndexOf(stored.timeline), stored.frame, number);
        var size = stored.Size;
        for (int index = 0; index < size.X * size.Y * size.Z; index++)
        {
            // X runs fastest, then Y, then Z: in a block of 2 by 2 by 2, index 5 is offset (1, 0,
            // 1).
            var cell = stored.Cell + new Vector3(index % size.X, (int)(index / size.X) % size.Y, (int)(index / size.X / size.Y));
            cells.TryAdd(cell, []);
            cells[cell].Add(block);
        }
    }

    private int PickupBit(LevelData.SerializedLevelObject stored)
    {
        int id = NumberText.IntOrZero(stored.data);
        // Pickups with the same id share a bit and keep the first one's cell: ids 7, 9, 7 get bits
        // 0, 1, 0.
        if (!pickups.Exists(pickup => pickup.Id == id))
            pickups.Add((stored.Cell, id));

        return pickups.FindIndex(pickup => pickup.Id == id);
    }
}
