namespace Lumenfold.Surveyor;

/// <summary>One cell's worth of a stored block.</summary>
/// <param name="Timeline">An index into the board's timelines; -1 for a block that is always there.</param>
/// <param name="Number">What the block's data names: an exit, a state or a timeline. For pickups and crumbling ground, a bit.</param>
internal sealed record Block(BlockType Type, int Timeline, int Frame, int Number)
{
    public bool IsSolid =>
        Type is (>= BlockType.Ground and <= BlockType.TimelineToggle) or BlockType.Crumble or BlockType.SoundPad
            or BlockType.DanceFloor or BlockType.Tree;

    public bool IsTimelineSwitch => Type is >= BlockType.TimelineOn and <= BlockType.TimelineToggle;
}
