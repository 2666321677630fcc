namespace Lumenfold.Engine.Rendering;

/// <summary>Enabled renderers that stand near each other, and a box around them all.</summary>
internal sealed class RendererChunk
{
    public List<Renderer> Members { get; } = [];

    /// <summary>None for the renderers that wait for a chunk.</summary>
    public SightRegion? Region { get; set; }

    /// <summary>Whether a camera may see it. A new chunk counts as seen until it has been looked at.</summary>
    public bool InSight { get; set; } = true;

    /// <summary>Only grows while the chunk has members.</summary>
    public Bounds Bounds { get; private set; }

    public void Add(Renderer renderer)
    {
        renderer.Chunk?.Remove(renderer);
        (renderer.Chunk, renderer.ChunkSlot) = (this, Members.Count);
        Members.Add(renderer);
    }

    public void Add(Renderer renderer, Bounds box)
    {
        Bounds = Members.Count == 0 ? box : Bounds.Including(box);
        Region?.Include(box);
        Add(renderer);
        renderer.See(Region is null || InSight);
    }

    public void Remove(Renderer renderer)
    {
        var last = Members[^1];
        (Members[renderer.ChunkSlot], last.ChunkSlot) = (last, renderer.ChunkSlot);
        Members.RemoveAt(Members.Count - 1);
        renderer.Chunk = null;
    }
}
