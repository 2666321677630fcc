namespace Lumenfold;

// Blocks that dress a level. Only the dance floor and the tree are in a figure's way.
public static partial class BlockCatalogue
{
    private const string SceneryCategory = "Scenery";

    private static Entry[] Scenery() =>
    [
        Block(BlockType.Crystal, "Crystal", SceneryCategory, BlockLooks.Crystal),
        Block(BlockType.Equalizer, "Equalizer", SceneryCategory, BlockLooks.Equalizer),
        Block(BlockType.DanceFloor, "Dance Floor", SceneryCategory, () => BlockLooks.DanceFloor().Solid(), expected: 20),
        Block(BlockType.Star, "Star", SceneryCategory, BlockLooks.Star, expected: 20),
        Block(BlockType.Tree, "Tree", SceneryCategory, () => BlockLooks.Tree().Solid()),
        Block(BlockType.Flowers, "Flowers", SceneryCategory, BlockLooks.Flowers),
        Block(BlockType.Cloud, "Cloud", SceneryCategory, BlockLooks.Cloud),
        Block(BlockType.Cascade, "Cascade", SceneryCategory, BlockLooks.Cascade),
    ];
}
