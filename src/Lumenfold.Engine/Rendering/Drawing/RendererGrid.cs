namespace Lumenfold.Engine.Rendering;

/// <summary>
/// The enabled renderers, in chunks that a camera can skip whole. One that appears or moves only joins a waiting list, and
/// finds its chunk when something is next drawn.
/// </summary>
internal sealed class RendererGrid
{
    private const float ChunkSize = 8;

    private readonly RendererChunk unsettled = new();
    private readonly Dictionary<Vector3, RendererChunk> chunks = [];
    private readonly Stack<RendererChunk> spare = new();

    public void Unsettle(Renderer renderer)
    {
        if (renderer.Chunk != unsettled)
            unsettled.Add(renderer);
    }

    public void Settle()
    {
        while (unsettled.Members is [.., var renderer])
        {
            var box = renderer.Bounds;
            var key = Vector3.Round(box.Center / ChunkSize, MidpointRounding.ToNegativeInfinity);
            if (!chunks.TryGetValue(key, out var chunk))
                chunks[key] = chunk = spare.TryPop(out var empty) ? empty : new RendererChunk();

            chunk.Add(renderer, box);
        }
    }

    public void Collect(DrawList list)
    {
        foreach (var (key, chunk) in chunks)
        {
            if (chunk.Members.Count == 0)
            {
                chunks.Remove(key);
                spare.Push(chunk);
            }
            else if (list.View.Sees(list.View.ToView(chunk.Bounds)))
            {
                foreach (var renderer in chunk.Members)
                    list.Add(renderer);
            }
        }
    }
}
