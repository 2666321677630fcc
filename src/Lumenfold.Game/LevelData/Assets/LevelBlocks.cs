namespace Lumenfold;

/// <summary>The block catalogue. A block's type id is its index here.</summary>
public sealed class LevelBlocks : SingletonAsset<LevelBlocks>
{
    public const string ResourcePath = "Data/LevelBlocks";

    public List<LevelBlockData> blocks = [];
}
