/*
 * Lists the decorative blocks, whose looks come from BlockLooks. Most are passed on as they are
 * built, without a collider; those in a figure's way are made Solid here.
 */
namespace Lumenfold;

// Blocks that dress a level. Only the dance floor and the tree are in a figure's way.
public static partial class BlockCatalogue
{
    private const string SceneryCategory = "Scenery";

    /// <summary>
    /// The expected numbers set the size of each pool; entries without one, such as the tree, start
    /// with five.
    /// </summary>
    private static Entry[] Scenery() =>
    [
        Block(BlockType.Crystal, "Crystal", SceneryCategory, BlockLooks.Crystal),
        Block(BlockType.Equalizer, "Equalizer", SceneryCategory, BlockLooks.Equalizer),
        Block(BlockType.DanceFloor, "Dance Floor", SceneryCategory, () => BlockLooks.DanceFloor().Solid(), expected: 250),
        Block(BlockType.Star, "Star", SceneryCategory, BlockLooks.Star, expected: 250),
        Block(BlockType.Tree, "Tree", SceneryCategory, () => BlockLooks.Tree().Solid()),
        Block(BlockType.Flowers, "Flowers", SceneryCategory, BlockLooks.Flowers, expected: 900),
        Block(BlockType.Cloud, "Cloud", SceneryCategory, BlockLooks.Cloud, expected: 100),
        Block(BlockType.Cascade, "Cascade", SceneryCategory, BlockLooks.Cascade, expected: 300),
    ];
}
