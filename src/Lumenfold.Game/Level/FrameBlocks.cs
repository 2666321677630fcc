using System.Runtime.InteropServices;

namespace Lumenfold;

/// <summary>The blocks of one frame of one timeline, in the order they came, and by the place where they belong.</summary>
internal sealed class FrameBlocks
{
    private readonly List<LevelObject> blocks = [];
    // Keyed by a number, not a vector: a quarter less for each of a large level's blocks.
    private readonly Dictionary<long, LevelObject> byPlace = [];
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

    /// <summary>
    /// The half-cell of a place, in 21 bits an axis: the centre of a stretched block can lie half-way between two cells.
    /// Places further out than a million half-cells share keys, but a level's blocks lie well within that, and a block that
    /// is found is also asked whether it stands at the place.
    /// </summary>
    private static long PlaceKey(Vector3 position)
    {
        var half = Vector3.Round(position * 2);
        const long Mask = (1 << 21) - 1;
        return ((long)half.X & Mask) | (((long)half.Y & Mask) << 21) | (((long)half.Z & Mask) << 42);
    }

    private void Index(LevelObject block)
    {
        // A placeholder is nothing to stand on, and must not hide a block that is.
        if (block.Type != (int)BlockType.EmptyFrame)
            byPlace.TryAdd(PlaceKey(block.InitialLocalPositionInLevel), block);
    }
}
