using System.Runtime.InteropServices;

namespace Lumenfold;

/// <summary>The blocks of one frame of one timeline, in the order they came, and by the place where they belong.</summary>
internal sealed class FrameBlocks
{
    private readonly List<LevelObject> blocks = [];
    private readonly Dictionary<Vector3, LevelObject> byPlace = [];
    private bool placesAreStale;

    public ReadOnlySpan<LevelObject> All => CollectionsMarshal.AsSpan(blocks);

    public void Add(LevelObject block)
    {
        blocks.Add(block);
        Index(block);
    }

    public void Remove(LevelObject block) => placesAreStale |= blocks.Remove(block);

    public void NoteMoved() => placesAreStale = true;

    /// <summary>The first block that belongs at a local position and stands there now.</summary>
    public LevelObject? At(Vector3 position)
    {
        if (placesAreStale)
        {
            placesAreStale = false;
            byPlace.Clear();
            blocks.ForEach(Index);
        }

        return byPlace.TryGetValue(PlaceKey(position), out var block) && block.Transform.LocalPosition.IsAt(position)
            ? block
            : null;
    }

    // The centre of a stretched block can lie half-way between two cells.
    private static Vector3 PlaceKey(Vector3 position) => Vector3.Round(position * 2);

    private void Index(LevelObject block)
    {
        // A placeholder is nothing to stand on, and must not hide a block that is.
        if (block.Type != (int)BlockType.EmptyFrame)
            byPlace.TryAdd(PlaceKey(block.InitialLocalPositionInLevel), block);
    }
}
