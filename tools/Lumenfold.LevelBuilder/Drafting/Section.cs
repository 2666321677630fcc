namespace Lumenfold.LevelBuilder;

/// <summary>Blocks that come and go together.</summary>
internal class Section(string name)
{
    public string Name => name;

    public List<Block> Blocks { get; } = [];

    /// <summary>The block that the figure starts on.</summary>
    public Vector3? Start { get; set; }
}
