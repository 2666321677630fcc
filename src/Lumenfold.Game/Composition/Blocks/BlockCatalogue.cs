namespace Lumenfold;

/// <summary>Gathers the families of blocks into the catalogue, and gives them the words that they are written in.</summary>
public static partial class BlockCatalogue
{
    public static LevelBlocks Create()
    {
        Entry[] entries =
        [
            .. Terrain(),
            .. Markers(),
            .. Texts(),
            .. Scenery(),
            .. Colors(),
            .. Results(),
            .. SoundBlocks(),
        ];
        var byType = entries.ToDictionary(entry => (int)entry.Type, entry => entry.Data);
        var ids = Enumerable.Range(0, (int)Enum.GetValues<BlockType>().Max() + 1);
        return new LevelBlocks { blocks = [.. ids.Select(id => byType.GetValueOrDefault(id) ?? Inert(id))] };
    }

    /// <param name="expected">How many a large level needs.</param>
    /// <param name="staysBehind">It does not fly off with its level.</param>
    /// <param name="made">A kind of <see cref="LevelObject"/> that is the block's behaviour as well, one component less.</param>
    private static Entry Block(
        BlockType type,
        string name,
        string category,
        Func<SceneObject> build,
        int expected = 5,
        bool staysBehind = false,
        Func<LevelObject>? made = null) => new(
        type,
        new LevelBlockData
        {
            name = name,
            category = category,
            canPlaceOnTimeline = true,
            initialPoolAmount = expected,
            template = new Template(() =>
            {
                var block = made?.Invoke() ?? new LevelObject();
                (block.type, block.ignoreDuringDisassembleAnimation) = ((int)type, staysBehind);
                return build().OnLayer(Layers.Level).With(block);
            }),
        });

    /// <summary>Keeps the numbers of the blocks after it.</summary>
    private static LevelBlockData Inert(int id) =>
        Block((BlockType)id, "", "", () => new SceneObject("Unused"), expected: 0).Data;

    /// <summary>A block that a figure stands on, and touches by arriving there.</summary>
    private static SceneObject Solid(this SceneObject block) => block.With(new Collider());

    /// <summary>A block that a figure stands in, and touches on arrival and on every beat.</summary>
    private static SceneObject Passable(this SceneObject block) => block.With(new Collider { IsTrigger = true });

    private static SceneObject Unseen(Component behaviour) => new SceneObject(behaviour.GetType().Name).With(behaviour);

    private readonly record struct Entry(BlockType Type, LevelBlockData Data);
}
