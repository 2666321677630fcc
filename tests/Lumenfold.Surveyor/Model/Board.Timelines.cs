/*
 * Works out which blocks show as frames pass, from World values that are replaced and not altered.
 * Opening gives the first one, OnFrame moves it on, and Touch and ReleaseSwitch apply what the
 * figure steps on. Show completes a new frame or state by noting which timelines have parked and
 * which frame the switched ones are on, and Shows reads those notes for a single block. A
 * timeline's index in the array is its bit in the masks, which have room for 64.
 */
namespace Lumenfold.Surveyor;

// How the world moves on: the counterpart of LevelObjectHandler.
internal sealed partial class Board
{
    private readonly Timeline[] timelines;

    /// <summary>The beats after which every timeline is back on its first frame.</summary>
    public int Period { get; }

    /// <summary>The level on the last frame of a whole cycle in which nothing was touched.</summary>
    public World Opening()
    {
        // One frame before the wrap, so the first beat plays frame 0: timelines of 2 and 3 frames
        // give a Period of 6 and an opening on 5. No timeline's last frame lies beyond that, so
        // Show parks at once the play-once timelines that it does not skip.
        var world = new World { Frame = Period - 1 };
        if (level.useStateSystem)
            return Enter(world, level.initialState);

        return Show(world with { Active = Mask(timeline => !level.initiallyDisabledTimelines.Contains(timeline.Id)) });
    }

    public World OnFrame(in World world, int frame) => Show(world with { Frame = frame % Period });

    /// <summary>What arriving on a block does to the level.</summary>
    public World Touch(in World world, Block floor) => floor switch
    {
        { Type: BlockType.StateSwitch } when level.useStateSystem => Enter(world, floor.Number),
        { Type: BlockType.Crumble } => world with { Crumbled = world.Crumbled | UInt128.One << floor.Number },
        { IsTimelineSwitch: true } => world with { Pressed = floor },
        _ => world,
    };

    public World ReleaseSwitch(in World world)
    {
        if (world.Pressed is not { } pressed)
            return world;

        // Show is not called here, so a timeline that comes on keeps its LastShown frame until the
        // next OnFrame. One of 4 frames, switched off on frame 1 and on again on frame 6, shows 1
        // and then, on frame 7, 3.
        ulong bit = 1ul << IndexOf(pressed.Number);
        return world with
        {
            Pressed = null,
            Active = pressed.Type switch
            {
                BlockType.TimelineOn => world.Active | bit,
                BlockType.TimelineOff => world.Active & ~bit,
                _ => world.Active ^ bit,
            },
        };
    }

    private static bool Has(ulong mask, int index) => (mask >> index & 1) != 0;

    private Timeline[] ReadTimelines()
    {
        var blocks = level.serializedLevelObjects;
        List<int> switched =
        [
            .. blocks.Where(block => block.Type is >= BlockType.TimelineOn and <= BlockType.TimelineToggle)
                .Select(block => NumberText.IntOrZero(block.data))
                .Distinct(),
        ];
        // EmptyFrame blocks count towards the length, though the constructor keeps them out of the
        // cells: blocks on 0 and 1 with an EmptyFrame on 3 make 4 frames. Each stored timeline
        // needs a block, since Max throws on none.
        return
        [
            .. level.serializedTimelines.Select(stored => new Timeline(
                stored.id,
                blocks.Where(block => block.timeline == stored.id).Max(block => block.frame) + 1,
                level.nonLoopingTimelines.Contains(stored.id),
                switched.IndexOf(stored.id))),
        ];
    }

    private int IndexOf(int timelineId) => Array.FindIndex(timelines, timeline => timeline.Id == timelineId);

    private ulong Mask(Func<Timeline, bool> holds) =>
        timelines.Index().Aggregate(0ul, (mask, entry) => holds(entry.Item) ? mask | 1ul << entry.Index : mask);

    /// <summary>
    /// Active is replaced whole, which undoes earlier timeline switches, while Parked carries over.
    /// </summary>
    private World Enter(in World world, int stateId) => Show(world with
    {
        State = stateId,
        Active = Mask(timeline => RuledByFlags(timeline.Id) ?? level.GetState(stateId)!.activeTimelineIds.Contains(timeline.Id)),
    });

    /// <summary>
    /// The last rule that fits wins, and one without flags always fits. Null leaves the choice to
    /// the state.
    /// </summary>
    private bool? RuledByFlags(int timelineId) => level.progression
        .LastOrDefault(rule => rule.ContainsTimeline(timelineId) && rule.flags.All(isFlagSet))
        ?.affectedTimelines.First(affected => affected.id == timelineId).targetState;

    private World Show(World world)
    {
        var listed = level.type == LevelData.LevelType.hub || !level.useStateSystem ? null : level.GetState(world.State);
        foreach (var (index, timeline) in timelines.Index())
        {
            // With no list the comparison is never true and nothing more is skipped. A timeline
            // that is active but not listed neither parks nor moves its LastShown byte.
            if (!Has(world.Active, index) || listed?.activeTimelineIds.Contains(timeline.Id) == false)
                continue;

            if (timeline.PlaysOnce && world.Frame >= timeline.Frames - 1)
                world = world with { Parked = world.Parked | 1ul << index };

            if (timeline.Slot >= 0)
            {
                // Slot 2 on frame 3 clears bits 16 to 23 and writes 3 there. LastShown has room
                // for 16 slots.
                var (shift, frame) = (8 * timeline.Slot, (UInt128)(world.Frame % timeline.Frames));
                world = world with { LastShown = world.LastShown & ~((UInt128)byte.MaxValue << shift) | frame << shift };
            }
        }

        return world;
    }

    private bool Shows(in World world, Block block)
    {
        if (block.Timeline < 0)
            return true;

        var timeline = timelines[block.Timeline];
        // Parked is asked first, since the frame and LastShown go on counting after a timeline has
        // stopped.
        int shown = Has(world.Parked, block.Timeline) ? timeline.Frames - 1
            : timeline.Slot >= 0 ? (byte)(world.LastShown >> 8 * timeline.Slot)
            : world.Frame % timeline.Frames;
        return Has(world.Active, block.Timeline) && block.Frame == shown
            && (block.Type != BlockType.Crumble || (world.Crumbled >> block.Number & 1) == 0);
    }

    /// <param name="Slot">Its byte in <see cref="World.LastShown"/>; -1 when no switch aims at it.</param>
    private sealed record Timeline(int Id, int Frames, bool PlaysOnce, int Slot);
}
