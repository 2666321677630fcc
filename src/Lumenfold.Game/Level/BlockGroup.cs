namespace Lumenfold;

/// <summary>The blocks of one frame in one stretch of the level that may wait out of sight.</summary>
internal sealed class BlockGroup(FrameBlocks frame, LevelStretch stretch)
{
    public FrameBlocks Frame => frame;

    public LevelStretch Stretch => stretch;

    public List<LevelObject> Blocks { get; } = [];

    /// <summary>Its blocks have missed a switch, and wait on their stretch's list.</summary>
    public bool IsBehind { get; set; }

    /// <summary>How often its frame had come up when the group was left behind.</summary>
    public int ShowsWhenLeft { get; set; }
}
