namespace Lumenfold;

/// <summary>The block catalogue. A block's type id is its index here.</summary>
public sealed class LevelBlocks : SingletonAsset<LevelBlocks>
{
    public const string ResourcePath = "Data/LevelBlocks";

    public List<LevelBlockData> blocks = [];

    /// <summary>A block's type id; -1 while the catalogue is empty.</summary>
    public int GetBlockId(SceneObject block) => blocks.Count == 0 ? -1 : block.Require<LevelObject>().Type;
}
