namespace Lumenfold;

/// <summary>
/// Finds what would make a level crash, hang or exhaust memory when built. Records arrive from other players, so none
/// is trusted; the limits lie far beyond any level made in good faith.
/// </summary>
public static partial class LevelDataCheck
{
    public const int MaxBlocks = 500_000;
    public const int MaxTimelines = 1024;
    public const int MaxFramesInTimeline = 1024;
    public const int MaxFramesInLevel = 65_536;

    /// <summary>The longest cycle of all timelines together. It leaves room to count some frames ahead.</summary>
    public const int MaxCycle = 1 << 30;

    /// <summary>How far from the origin anything may lie. Well within it, a float still tells half cells apart.</summary>
    public const int MaxCoordinate = 100_000;

    public const int MaxGroundSize = 2048;

    /// <summary>The area of all blocks together, seen from above. The physics grid keeps an entry for each column.</summary>
    public const int MaxFootprint = 2_000_000;

    /// <summary>The blocks that share a cell on one frame of one timeline. A figure touches them all at once.</summary>
    public const int MaxBlocksInCell = 64;

    /// <summary>Gravity points and circles. Each one that comes or goes walks the list of all the others.</summary>
    public const int MaxListedBlocks = 4096;

    /// <summary>The reason why the running game cannot build a level; null when it can.</summary>
    public static string? FindFault(LevelData level) => FindFault(level, LevelBlocks.Instance?.blocks.Count ?? 0);

    /// <param name="blockTypeCount">The length of the block catalogue.</param>
    public static string? FindFault(LevelData level, int blockTypeCount) =>
        FindSettingsFault(level) ?? FindRememberedFault(level, blockTypeCount);

    /// <summary>What grows with the blocks: their own faults, their crowds and their timelines.</summary>
    private static string? FindBlocksFault(LevelData level, int blockTypeCount) =>
        FindBlockFault(level, blockTypeCount) ?? FindCrowdFault(level) ?? FindTimelineFault(level);

    /// <summary>Whether a point is finite, and near enough to the origin.</summary>
    public static bool IsWithinReach(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point), new(MaxCoordinate));

    private static string? FindSettingsFault(LevelData level)
    {
        if (!IsWithinReach(level.anchorPoint))
            return "its anchor is out of range";

        bool needsState = level.useStateSystem || level.type == LevelData.LevelType.endless;
        if (needsState && level.GetState(level.initialState) is null)
            return $"its initial state {level.initialState} does not exist";

        if (level.levelStates.Find(state => !IsWithinReach(state.playerPositionOffset)) is { } astray)
            return $"the start position of state {astray.id} is out of range";

        if (level.timelineLength is < 0 or > MaxFramesInTimeline)
            return $"its timeline length {level.timelineLength} is out of range";

        float[] numbers =
        [
            level.splitAngle, level.startCameraSize, level.cameraPlayerWeight,
            .. level.initialMusicParameters.Concat(level.splitPalettes).Select(parameter => parameter.value),
            .. level.levelStates.Select(state => state.musicProgression),
        ];
        return numbers.All(float.IsFinite) ? null : "one of its settings is not a finite number";
    }

    private static string? FindBlockFault(LevelData level, int blockTypeCount)
    {
        if (level.serializedLevelObjects.Count > MaxBlocks)
            return $"it has more than {MaxBlocks} blocks";

        double footprint = 0;
        foreach (var block in level.serializedLevelObjects)
        {
            if (FindFault(block, blockTypeCount) is { } fault)
                return $"the block at ({block.x}, {block.y}, {block.z}) {fault}";

            var size = Vector3.Max(block.Size, Vector3.One);
            footprint += size.X * size.Z;
        }

        return footprint > MaxFootprint ? $"its ground covers more than {MaxFootprint} cells" : null;
    }

    private static string? FindFault(LevelData.SerializedLevelObject block, int blockTypeCount)
    {
        if (block.typeId < 0 || block.typeId >= blockTypeCount)
            return $"has the unknown type {block.typeId}";

        if (block.frame is < 0 or >= MaxFramesInTimeline)
            return $"is on frame {block.frame}, which is out of range";

        if (!IsWithinReach(block.Cell))
            return "is out of range";

        // A part of the size that is no number reads as 0, which leaves a box that nothing meets; a negative one is refused.
        var size = block.Size;
        return Vector3.GreaterThanOrEqualAll(size, Vector3.Zero) && Vector3.LessThanOrEqualAll(size, new Vector3(MaxGroundSize))
            ? null
            : "has a size that is out of range";
    }

    private static string? FindCrowdFault(LevelData level)
    {
        var blocks = level.serializedLevelObjects;
        if (blocks.Count(block => IsListed(block.Type)) > MaxListedBlocks)
            return $"it has more than {MaxListedBlocks} gravity points and circles";

        var piles = blocks.CountBy(block => (block.Cell, block.timeline < 0 ? default : (block.timeline + 1, block.frame)));
        return piles.Any(pile => pile.Value > MaxBlocksInCell) ? $"it has more than {MaxBlocksInCell} blocks in one cell" : null;

        static bool IsListed(BlockType type) => type is BlockType.CameraGravity
            or BlockType.ColorCircle or BlockType.ZoneCircle or BlockType.Portal or BlockType.ClosedPortal;
    }

    private static string? FindTimelineFault(LevelData level)
    {
        if (level.serializedTimelines.Count > MaxTimelines)
            return $"it has more than {MaxTimelines} timelines";

        Dictionary<int, int> frameCounts = [];
        foreach (var timeline in level.serializedTimelines)
        {
            if (!frameCounts.TryAdd(timeline.id, 1))
                return $"it lists timeline {timeline.id} twice";
        }

        foreach (var block in level.serializedLevelObjects.Where(block => IsBuiltOnTimeline(level, block)))
        {
            if (!frameCounts.TryGetValue(block.timeline, out int count))
                return $"it has blocks on timeline {block.timeline}, which does not exist";

            frameCounts[block.timeline] = Math.Max(count, block.frame + 1);
        }

        if (frameCounts.Values.Sum() > MaxFramesInLevel)
            return $"it has more than {MaxFramesInLevel} frames";

        long cycle = 1;
        foreach (int count in frameCounts.Values)
        {
            cycle *= count / MathFunctions.GreatestCommonDivisor((int)cycle, count);
            if (cycle > MaxCycle)
                return "its timelines' lengths have too large a common multiple";
        }

        return null;
    }

    /// <summary>Outside hubs, the blocks of a timeline above 0 that no state lists are left out of the build.</summary>
    private static bool IsBuiltOnTimeline(LevelData level, LevelData.SerializedLevelObject block) => block.timeline == 0
        || (block.timeline > 0 && (level.type == LevelData.LevelType.hub || level.IsTimelineActiveInAnyState(block.timeline)));
}
