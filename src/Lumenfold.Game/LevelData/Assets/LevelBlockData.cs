namespace Lumenfold;

/// <summary>One entry of the block catalogue.</summary>
public sealed class LevelBlockData
{
    /// <summary>What the editor calls the block.</summary>
    public string name = "";
    public bool canPlaceOnTimeline;
    public required Template template;

    /// <summary>How many of these a level is expected to need.</summary>
    public int initialPoolAmount = 10;
    public string category = "";
}
