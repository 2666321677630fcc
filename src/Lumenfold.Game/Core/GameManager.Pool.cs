namespace Lumenfold;

// The block pool: one stack of hidden blocks for each entry of the catalogue. It only grows.
public sealed partial class GameManager
{
    public required LevelBlocks levelBlocks;

    /// <summary>The share of each type's expected need that is made at start-up.</summary>
    public float objectPoolMobileFactor = 0.2f;

    private Stack<LevelObject>[] poolOfLevelBlocks = [];
    private bool[] reachChecked = [];

    public bool IsObjectPoolInitialized => poolOfLevelBlocks.Length > 0;

    /// <summary>A hidden block of a type, as its template made it.</summary>
    public LevelObject GetObjectFromPool(int type)
    {
        if (poolOfLevelBlocks[type].Count == 0)
            AddObjectToPool(type);

        var block = poolOfLevelBlocks[type].Pop();
        block.ResetToTemplate();
        return block;
    }

    public void ReturnToPool(LevelObject block)
    {
        block.SetActiveInScene(false);
        block.Transform.SetParent(Transform);

        // Its animations are at rest now. A turn or a size that they gave it, kept aside, is made again should it be posed.
        block.Transform.ForgetShapesAtRest();
        poolOfLevelBlocks[block.Type].Push(block);
    }

    private void InitObjectPoolSync()
    {
        poolOfLevelBlocks = [.. levelBlocks.blocks.Select(_ => new Stack<LevelObject>())];
        reachChecked = new bool[poolOfLevelBlocks.Length];
        for (int type = 0; type < poolOfLevelBlocks.Length; type++)
        {
            for (int made = 0; made < objectPoolMobileFactor * levelBlocks.blocks[type].initialPoolAmount; made++)
                AddObjectToPool(type);
        }
    }

    private void AddObjectToPool(int type)
    {
        var block = levelBlocks.blocks[type].template.Instantiate(Transform).Require<LevelObject>();

        // The first of each kind is held to the limits that let blocks wait out of sight: a look that reaches too far
        // would be left out of date where a camera can see it.
        if (!reachChecked[type])
        {
            Sight.CheckReach(block.Object);
            reachChecked[type] = true;
        }

        poolOfLevelBlocks[type].Push(block);
    }
}
