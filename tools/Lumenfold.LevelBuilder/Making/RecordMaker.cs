/*
 * Turns a draft into a finished level record, filling the draft's own LevelData in place. Make
 * works in a fixed order: timelines and their objects, then the states that list those timelines,
 * then the rules and the counts drawn from the objects, and last a check whose finding becomes a
 * SketchException. TimelineId and StateId look names up in the draft, not in the record, so
 * sections must be added in the draft's order for the numbers to agree.
 */
using static Lumenfold.LevelData;
using static Lumenfold.LevelData.SerializedGameProgression;

namespace Lumenfold.LevelBuilder;

/// <summary>Fills a draft's record: numbers its timelines, states and pickups, and spreads its blocks over the frames.</summary>
internal sealed partial class RecordMaker(Draft draft)
{
    private readonly LevelData level = draft.Level;

    /// <summary>The ids of the timelines that were made for each section's blocks.</summary>
    private readonly Dictionary<Section, int[]> timelineIds = [];

    public LevelData Make()
    {
        // The named timelines come first, so that their ids are 1, 2, 3 in the order of the sketch.
        foreach (var timeline in draft.Timelines)
            timelineIds[timeline] = [AddNamedTimeline(timeline)];

        foreach (var section in draft.States.Prepend(draft.Always))
            timelineIds[section] = AddTimelinesByCycle(section);

        AddStates();
        level.progression = [.. draft.Rules.Select(MakeRule)];
        level.numberOfPickups = DataOf(BlockType.Pickup).Distinct().Count();
        // One above the highest exit number: exits 0 and 2 give 3, and a level without exits gives
        // -1 + 1 = 0.
        level.newLevelExitId = DataOf(BlockType.Exit).Select(NumberText.IntOrZero).DefaultIfEmpty(-1).Max() + 1;

        return LevelDataCheck.FindFault(level, (int)Enum.GetValues<BlockType>().Max() + 1) is { } fault
            ? throw new SketchException(draft.File, fault)
            : level;
    }

    private IEnumerable<string> DataOf(BlockType type) =>
        level.serializedLevelObjects.Where(block => block.Type == type).Select(block => block.data);

    /// <summary>
    /// The position plus one is the id only because Make adds the named timelines before any other.
    /// </summary>
    private int TimelineId(string name, string place) =>
        draft.Timelines.FindIndex(timeline => timeline.Name == name) is >= 0 and var index
            ? index + 1
            : throw new SketchException(place, $"there is no timeline '{name}'");

    /// <summary>
    /// Switch blocks are resolved while frames are made, before AddStates runs, so this relies on
    /// states being added later in the draft's order, from id 0.
    /// </summary>
    private int StateId(string name, string place) =>
        draft.States.FindIndex(state => state.Name == name) is >= 0 and var index
            ? index
            : throw new SketchException(place, $"there is no state '{name}'");

    private void AddStates()
    {
        // This start serves the states that have none of their own, and the anchor when the sketch
        // sets none.
        var start = draft.States.FirstOrDefault()?.Start ?? draft.Always.Start ?? draft.Anchor ?? Vector3.Zero;
        level.anchorPoint = draft.Anchor ?? start;

        // A timeline that some state names runs only in the states that name it. The unclaimed
        // ones that do not start off, and those of the always section, go to each state of the
        // sketch.
        var claimed = draft.States.SelectMany(state => state.TimelineNames).ToHashSet();
        int[] shared =
        [
            .. draft.Timelines
                .Where(timeline => !timeline.StartsOff && !claimed.Contains(timeline.Name))
                .Append(draft.Always)
                .SelectMany(section => timelineIds[section]),
        ];

        // AddState uses the count as the new id, so the list must be empty for ids to equal the
        // positions that StateId returns.
        level.levelStates.Clear();
        foreach (var state in draft.States)
        {
            int[] own = [.. state.TimelineNames.Select(name => TimelineId(name, state.Place)), .. timelineIds[state]];
            AddState(state.Name, [.. shared, .. own], state.Start ?? start, state.Progression);
        }

        if (draft.States.Count == 0)
            AddState("start", shared, start, progression: null);

        // Outside hubs the game builds only the timelines that some state lists, so those that start off get a spare one.
        var hidden = draft.Timelines.Where(timeline => timeline.StartsOff);
        level.initiallyDisabledTimelines = [.. hidden.SelectMany(timeline => timelineIds[timeline])];
        if (level.initiallyDisabledTimelines.Count == 0 || level.type == LevelType.hub)
            return;

        // Added last, so that it does not shift the ids of the states before it.
        AddState("switched on", [.. level.initiallyDisabledTimelines], start, progression: null);

        // Under the state system such a timeline would stand still once it is switched on.
        level.useStateSystem = draft.States.Count > 0 || draft.Rules.Count > 0;
    }

    /// <summary>
    /// The player is put one cell above the start block. Without a progression the level's own
    /// value is stored, with the override left off.
    /// </summary>
    private void AddState(string name, int[] timelines, Vector3 start, float? progression) => level.levelStates.Add(new LevelState
    {
        id = level.levelStates.Count,
        name = name,
        activeTimelineIds = [.. timelines.Order()],
        playerPositionOffset = start + Vector3.Up,
        overrideMusicProgression = progression is not null,
        musicProgression = progression ?? level.GetMusicProgression(),
    });

    private SerializedGameProgression MakeRule(Rule rule)
    {
        return new() { flags = [.. rule.Flags], affectedTimelines = [.. Switched(rule.On, true), .. Switched(rule.Off, false)] };

        IEnumerable<AffectedTimeline> Switched(string[] names, bool on) =>
            names.Select(name => new AffectedTimeline { id = TimelineId(name, rule.Place), targetState = on });
    }
}
