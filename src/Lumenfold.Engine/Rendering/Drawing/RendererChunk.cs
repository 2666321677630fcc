namespace Lumenfold.Engine.Rendering;

/// <summary>Enabled renderers that stand near each other, and a box around them all.</summary>
/// <param name="emptied">Where a chunk that its last member leaves puts itself, to be taken back.</param>
internal sealed class RendererChunk(List<RendererChunk>? emptied)
{
    public List<Renderer> Members { get; } = [];

    /// <summary>Where it lies in the grid, in chunks.</summary>
    public Vector3 Key { get; set; }

    /// <summary>None for the renderers that wait for a chunk.</summary>
    public SightRegion? Region { get; set; }

    /// <summary>Whether a camera may see it. A new chunk counts as seen until it has been looked at.</summary>
    public bool InSight { get; set; } = true;

    /// <summary>
    /// Only grows until the chunk is used afresh: a renderer that moves leaves its chunk and joins it again, and must not
    /// shrink it to itself each time.
    /// </summary>
    public Bounds Bounds { get; private set; }

    /// <summary>On the list of chunks that were left empty.</summary>
    public bool IsEmptied { get; set; }

    /// <summary>Has no box yet: new, or taken back from the spare chunks.</summary>
    public bool IsFresh { get; set; } = true;

    public void Add(Renderer renderer)
    {
        renderer.Chunk?.Remove(renderer);
        (renderer.Chunk, renderer.ChunkSlot) = (this, Members.Count);
        Members.Add(renderer);
    }

    /// <returns>Whether the chunk's box has grown, which a look at its sight must learn of.</returns>
    public bool Add(Renderer renderer, Bounds box)
    {
        var before = Bounds;
        Bounds = IsFresh ? box : Bounds.Including(box);
        IsFresh = false;
        Region?.Include(box);
        Add(renderer);
        renderer.See(Region is null || InSight);
        return Bounds != before;
    }

    public void Remove(Renderer renderer)
    {
        var last = Members[^1];
        (Members[renderer.ChunkSlot], last.ChunkSlot) = (last, renderer.ChunkSlot);
        Members.RemoveAt(Members.Count - 1);
        renderer.Chunk = null;
        if (Members.Count == 0 && !IsEmptied && emptied is not null)
        {
            IsEmptied = true;
            emptied.Add(this);
        }
    }
}
