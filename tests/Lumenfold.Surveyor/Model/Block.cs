namespace Lumenfold.Surveyor;

/// <summary>One cell's worth of a stored block.</summary>
/// <param name="Timeline">An index into the board's timelines; -1 for a block that is always there.</param>
/// <param name="Number">The exit, state or timeline that its data names. For pickups and crumbling ground, a bit.</param>
internal sealed record Block(BlockType Type, int Timeline, int Frame, int Number)
{
    public bool IsSolid => Type is (>= BlockType.Ground and <= BlockType.TimelineToggle)
        or (>= BlockType.LevelStats and <= BlockType.SessionDeaths)
        or BlockType.Crumble or BlockType.SoundPad or BlockType.DanceFloor or BlockType.Tree;

    public bool IsTimelineSwitch => Type is >= BlockType.TimelineOn and <= BlockType.TimelineToggle;
}
