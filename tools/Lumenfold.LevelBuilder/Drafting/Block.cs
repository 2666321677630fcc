namespace Lumenfold.LevelBuilder;

/// <summary>A block as a sketch places it. Its data may still name a state or a timeline.</summary>
/// <param name="Place">The file and line that placed it.</param>
internal sealed record Block(BlockType Type, string? Data, Vector3 Cell, FramePattern Pattern, string Place)
{
    /// <summary>Whether it fills its cell, for the figure to stand on.</summary>
    public bool IsSolid =>
        Type is (>= BlockType.Ground and <= BlockType.TimelineToggle) or BlockType.Crumble or BlockType.SoundPad;
}
