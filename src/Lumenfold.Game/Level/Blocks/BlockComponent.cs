namespace Lumenfold;

/// <summary>A component beside a block's <see cref="LevelObject"/>. It is enabled while the block is on show.</summary>
public abstract class BlockComponent : Component
{
    protected LevelObject levelObject => field ??= Object.Require<LevelObject>();

    /// <summary>The level that owns the block; null for one that stands alone, such as the editor's ghost.</summary>
    protected LevelObjectHandler? levelObjectHandler => levelObject.LevelObjectHandler;
}
