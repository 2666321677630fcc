/*
 * Spreads blocks over the frames of numbered timelines and appends the resulting objects to the
 * level. Make calls AddNamedTimeline for the sketch's timeline sections and AddTimelinesByCycle
 * for the always section and the states. Both rely on AddTimeline, which asks MakeFrame for the
 * objects of one frame at a time. An id is the count of timelines stored so far plus one, so the
 * order of the calls decides it.
 */
using static Lumenfold.LevelData;

namespace Lumenfold.LevelBuilder;

internal sealed partial class RecordMaker
{
    /// <summary>Far from any floor, so that a placeholder takes no cell that the editor's user wants.</summary>
    private static readonly Vector3 PlaceholderCell = new(0, -100, 0);

    /// <summary>A crumbling block goes at a change of frame only, so it needs a timeline that has two.</summary>
    private static int CycleOf(Block block) => block is { Type: BlockType.Crumble, Pattern.Length: 1 } ? 2 : block.Pattern.Length;

    private int AddNamedTimeline(TimelineSection timeline)
    {
        // Without a given count the cycles decide: lengths 2 and 3 make 6 frames, so that both
        // patterns end together.
        int frameCount = timeline.FrameCount ?? MathFunctions.LeastCommonMultiple([.. timeline.Blocks.Select(CycleOf)]);
        if (timeline.Blocks.Find(block => frameCount % block.Pattern.Length != 0) is { } misfit)
            throw new SketchException(misfit.Place, $"a cycle of {misfit.Pattern.Length} does not fit into {frameCount} frames");

        int id = AddTimeline(timeline.Name, frameCount, timeline, timeline.Blocks);
        if (timeline.PlaysOnce)
            level.nonLoopingTimelines.Add(id);

        return id;
    }

    /// <summary>Makes a timeline for each length of cycle. What always shows stands on none, and is merged.</summary>
    private int[] AddTimelinesByCycle(Section section)
    {
        List<int> ids = [];
        foreach (var cycle in section.Blocks.GroupBy(CycleOf).OrderBy(cycle => cycle.Key))
        {
            // A state switches its blocks by listing timeline ids, so even its still blocks need a
            // timeline.
            if (cycle.Key > 1 || section != draft.Always)
            {
                ids.Add(AddTimeline($"{section.Name} {cycle.Key}", cycle.Key, section, [.. cycle]));
                continue;
            }

            var still = MakeFrame(section, cycle, SerializedLevelObject.NoTimeline, frame: 0);
            SimplifyGround(still, draft.Merging);
            level.serializedLevelObjects.AddRange(still);
        }

        return [.. ids];
    }

    private int AddTimeline(string name, int frameCount, Section section, List<Block> blocks)
    {
        int id = level.serializedTimelines.Count + 1;
        level.serializedTimelines.Add(new SerializedIdNameObject { id = id, name = name });
        for (int frame = 0; frame < frameCount; frame++)
        {
            // A frame in which no block shows still gets one object, the placeholder.
            var placeholder = new SerializedLevelObject((int)BlockType.EmptyFrame, id, frame, PlaceholderCell);
            level.serializedLevelObjects.AddRange(MakeFrame(section, blocks, id, frame).DefaultIfEmpty(placeholder));
        }

        return id;
    }

    private List<SerializedLevelObject> MakeFrame(Section section, IEnumerable<Block> blocks, int timeline, int frame)
    {
        Dictionary<Vector3, Block> solids = [];
        List<SerializedLevelObject> made = [];
        foreach (var block in blocks.Where(block => block.Pattern.Shows(frame)))
        {
            // Solid blocks that share a cell and a frame must agree in type and data. The first is
            // kept and an equal one is dropped, so maps may overlap on common ground.
            if (!block.IsSolid || solids.TryAdd(block.Cell, block))
                made.Add(new SerializedLevelObject((int)block.Type, timeline, frame, block.Cell, ResolveData(block, section)));
            else if (solids[block.Cell] is var other && (other.Type, other.Data) != (block.Type, block.Data))
                throw new SketchException(block.Place, $"{block.Type} shares its cell with {other.Type} from {other.Place}");
        }

        return made;
    }
}
