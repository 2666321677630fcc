using System.Runtime.InteropServices;

namespace Lumenfold;

/// <summary>
/// The blocks of one frame of one timeline, in the order they came, by the place where they belong, and by the stretch of
/// the level that they lie in.
/// </summary>
internal sealed class FrameBlocks
{
    private readonly List<LevelObject> blocks = [];

    // Keyed by a number, not a vector: a quarter less for each of a large level's blocks.
    private readonly Dictionary<long, LevelObject> byPlace = [];

    // Those that must be switched wherever they are, and the rest by stretch.
    private readonly List<LevelObject> everywhere = [];
    private readonly List<BlockGroup> groups = [];
    private BlockGroup? lastGroup;
    private bool placesAreStale;
    private bool groupsAreStale;

    /// <summary>Counts the times the frame has come up, so that a group left behind knows whether it has missed one.</summary>
    private int shows;

    /// <summary>When the frame last came up: what blocks switched on late count from.</summary>
    private SightMoment shownAt = SightMoment.Never;

    public ReadOnlySpan<LevelObject> All => CollectionsMarshal.AsSpan(blocks);

    /// <summary>Whether the frame was last shown or hidden: what the blocks that were left behind catch up to.</summary>
    public bool IsShown { get; private set; }

    public void Add(LevelObject block, LevelObjectHandler level)
    {
        blocks.Add(block);
        Index(block);
        if (!groupsAreStale)
            Group(block, level);
    }

    public void Remove(LevelObject block)
    {
        if (!blocks.Remove(block))
            return;

        placesAreStale = true;
        if (!block.MayWaitOutOfSight)
        {
            everywhere.Remove(block);
            return;
        }

        foreach (var group in groups)
        {
            if (group.Blocks.Remove(block))
                return;
        }
    }

    public void NoteMoved() => placesAreStale = groupsAreStale = true;

    /// <summary>The first block that belongs at a local position and stands there now.</summary>
    public LevelObject? At(Vector3 position)
    {
        if (placesAreStale)
        {
            placesAreStale = false;
            byPlace.Clear();
            blocks.ForEach(Index);
        }

        return byPlace.TryGetValue(PlaceKey(position), out var block) && block.Transform.LocalPosition.IsAt(position)
            ? block
            : null;
    }

    /// <summary>
    /// Shows or hides the frame's blocks. Where the level lets them, those in stretches that no camera may see are left
    /// as they were, and their group waits on its stretch until something looks there.
    /// </summary>
    public void Show(bool shown, LevelObjectHandler level)
    {
        if (shown && !IsShown)
            (shows, shownAt) = (shows + 1, Sight.Now);

        IsShown = shown;
        if (!level.LeavesBlocksBehind)
        {
            level.CatchUpEverywhere();
            Switch(blocks, shown);
            return;
        }

        if (groupsAreStale)
            Regroup(level);

        Switch(everywhere, shown);
        foreach (var group in groups)
        {
            if (level.Sees(group.Stretch))
                Switch(group.Blocks, shown);
            else if (!group.IsBehind)
                level.LeaveBehind(group, shows);
        }
    }

    /// <summary>
    /// Brings the blocks of a group that was left behind to what the frame's last show asked, as their twins in sight were
    /// brought then: one that the frame has come up for again since comes on afresh, and all count from that moment.
    /// </summary>
    public void CatchUp(BlockGroup group)
    {
        group.IsBehind = false;
        if (IsShown && group.ShowsWhenLeft != shows)
            Switch(group.Blocks, false);

        using var _ = Sight.SwitchingAsOf(shownAt);
        Switch(group.Blocks, IsShown);
    }

    private static void Switch(List<LevelObject> switched, bool shown)
    {
        foreach (var block in CollectionsMarshal.AsSpan(switched))
        {
            bool active = shown && block.ActiveInScene;
            if (block.ActiveOnFrame != active)
                block.SetActiveOnFrame(active);
        }
    }

    // Blocks come in the order they were laid, so the group of the last one is most often the one.
    private void Group(LevelObject block, LevelObjectHandler level)
    {
        if (!block.MayWaitOutOfSight)
        {
            everywhere.Add(block);
            return;
        }

        var stretch = level.StretchOf(block);
        if (lastGroup?.Stretch != stretch)
            lastGroup = groups.Find(group => group.Stretch == stretch) ?? AddGroup(stretch);

        lastGroup.Blocks.Add(block);
    }

    private BlockGroup AddGroup(LevelStretch stretch)
    {
        var group = new BlockGroup(this, stretch);
        groups.Add(group);
        return group;
    }

    // Whatever was left behind has caught up by now: the level catches up everything before it lets a frame regroup.
    private void Regroup(LevelObjectHandler level)
    {
        level.CatchUpEverywhere();
        (groupsAreStale, lastGroup) = (false, null);
        everywhere.Clear();
        groups.Clear();
        foreach (var block in blocks)
            Group(block, level);
    }

    /// <summary>
    /// The half-cell of a place, in 21 bits an axis: the centre of a stretched block can lie half-way between two cells.
    /// Places further out than a million half-cells share keys, but a level's blocks lie well within that, and a block that
    /// is found is also asked whether it stands at the place.
    /// </summary>
    private static long PlaceKey(Vector3 position)
    {
        var half = Vector3.Round(position * 2);
        const long Mask = (1 << 21) - 1;
        return ((long)half.X & Mask) | (((long)half.Y & Mask) << 21) | (((long)half.Z & Mask) << 42);
    }

    private void Index(LevelObject block)
    {
        // A placeholder is nothing to stand on, and must not hide a block that is.
        if (block.Type != (int)BlockType.EmptyFrame)
            byPlace.TryAdd(PlaceKey(block.InitialLocalPositionInLevel), block);
    }
}
