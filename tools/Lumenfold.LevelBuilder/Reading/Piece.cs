namespace Lumenfold.LevelBuilder;

/// <summary>One block of a legend's stack, before it has a cell.</summary>
internal sealed record Piece(BlockType Type, string? Data = null)
{
    public FramePattern Pattern { get; init; } = FramePattern.Always;

    public Vector3 Offset { get; init; }

    /// <summary>How many cells of ground stand below it; null leaves that to the map's floor.</summary>
    public int? Pillar { get; init; }

    public bool IsStart { get; init; }
}
