namespace Lumenfold.Engine.Rendering;

/// <summary>
/// The enabled renderers, and those switched off where they stood, in chunks that a camera can skip whole, and the chunks in regions that a look at what the cameras
/// may see can skip whole. One that appears or moves only joins a waiting list, and finds its chunk when it is next needed.
/// </summary>
internal sealed class RendererGrid
{
    private const float ChunkSize = 8;

    /// <summary>In chunks along each axis.</summary>
    private const float RegionSize = 8;

    private readonly RendererChunk unsettled = new();
    private readonly Dictionary<Vector3, RendererChunk> chunks = [];
    private readonly Dictionary<Vector3, SightRegion> regions = [];
    private readonly List<SightRegion> regionList = [];
    private readonly Stack<RendererChunk> spare = new();
    private CameraView[] views = [];
    private int viewCount = -1;

    public void Unsettle(Renderer renderer)
    {
        if (renderer.Chunk == unsettled)
            return;

        unsettled.Add(renderer);
        renderer.See(true);
    }

    public void Settle()
    {
        while (unsettled.Members is [.., var renderer])
        {
            var box = renderer.Bounds;
            var key = Vector3.Round(box.Center / ChunkSize, MidpointRounding.ToNegativeInfinity);
            if (!chunks.TryGetValue(key, out var chunk))
                chunks[key] = chunk = NewChunk(key);

            chunk.Add(renderer, box);
        }
    }

    /// <summary>
    /// Settles the renderers that wait, and looks at each region again from where the cameras are now, unless asked to
    /// look only if a camera has moved: whatever joins a chunk learns the chunk's sight as it joins.
    /// </summary>
    public void Look(List<Camera> cameras, bool unlessStill)
    {
        Settle();
        int count = 0;
        bool moved = false;
        foreach (var camera in cameras)
        {
            if (camera.Layers == Layer.None)
                continue;

            if (count == views.Length)
                Array.Resize(ref views, count + 2);

            var view = camera.View;
            moved |= !view.SameAs(views[count]);
            views[count++] = view;
        }

        if (unlessStill && !moved && count == viewCount)
            return;

        viewCount = count;
        foreach (var region in regionList)
            region.Look(views.AsSpan(0, count));
    }

    public void Collect(DrawList list)
    {
        foreach (var (key, chunk) in chunks)
        {
            if (chunk.Members.Count == 0)
            {
                chunks.Remove(key);
                chunk.Region!.Chunks.Remove(chunk);
                spare.Push(chunk);
            }
            else if (list.View.Sees(list.View.ToView(chunk.Bounds)))
            {
                foreach (var renderer in chunk.Members)
                {
                    if (renderer.IsActiveAndEnabled)
                        list.Add(renderer);
                }
            }
        }
    }

    private RendererChunk NewChunk(Vector3 key)
    {
        var chunk = spare.TryPop(out var empty) ? empty : new RendererChunk();
        chunk.InSight = true;
        var regionKey = Vector3.Round(key / RegionSize, MidpointRounding.ToNegativeInfinity);
        if (!regions.TryGetValue(regionKey, out var region))
        {
            regions[regionKey] = region = new SightRegion();
            regionList.Add(region);
        }

        region.Add(chunk);
        return chunk;
    }
}
