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

    private readonly RendererChunk unsettled = new(emptied: null);
    private readonly Dictionary<Vector3, RendererChunk> chunks = [];
    private readonly Dictionary<Vector3, SightRegion> regions = [];
    private readonly List<SightRegion> regionList = [];
    private readonly Stack<RendererChunk> spare = new();
    private readonly List<RendererChunk> emptied = [];
    private CameraView[] views = [];
    private CameraView[] looking = new CameraView[2];
    private int viewCount = -1;

    /// <summary>A chunk has grown, or been made, since the last look.</summary>
    private bool settledSinceLook;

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

            settledSinceLook |= chunk.Add(renderer, box);
        }
    }

    /// <summary>
    /// Whether a camera may have seen a box of the world at the last look, with the margin that regions are looked at with.
    /// Before the first look, anything may be seen.
    /// </summary>
    public bool MaySee(in Bounds box) => viewCount < 0 || SightRegion.Sees(views.AsSpan(0, viewCount), box);

    /// <summary>
    /// Settles the renderers that wait, and looks at each region again from where the cameras are now, unless asked to
    /// look only if a camera has moved: whatever joins a chunk learns the chunk's sight as it joins. A camera that has
    /// moved within the slack that regions are looked at with needs no new look, and neither do cameras that have not
    /// moved beyond it with chunks that have not changed.
    /// </summary>
    /// <returns>Whether it looked.</returns>
    public bool Look(List<Camera> cameras, bool unlessStill)
    {
        Settle();
        int count = 0;
        bool moved = false;
        foreach (var camera in cameras)
        {
            if (camera.Layers == Layer.None)
                continue;

            var view = camera.View;
            moved |= count >= viewCount || !view.LiesWithin(views[count], SightRegion.Slack);
            looking[count++] = view;
            if (count == looking.Length)
                Array.Resize(ref looking, count + 2);
        }

        moved |= count != viewCount;
        if (!moved && (unlessStill || !settledSinceLook))
            return false;

        if (views.Length < looking.Length)
            Array.Resize(ref views, looking.Length);

        Array.Copy(looking, views, count);
        (viewCount, settledSinceLook) = (count, false);
        foreach (var region in regionList)
            region.Look(views.AsSpan(0, count));

        return true;
    }

    /// <summary>Adds what a camera sees, region by region: a level may reach far beyond the view.</summary>
    public void Collect(DrawList list)
    {
        ReclaimEmptied();
        var view = list.View;
        foreach (var region in regionList)
        {
            if (!view.Sees(view.ToView(region.Bounds)))
                continue;

            foreach (var chunk in region.Chunks)
            {
                if (!view.Sees(view.ToView(chunk.Bounds)))
                    continue;

                foreach (var renderer in chunk.Members)
                {
                    if (renderer.IsActiveAndEnabled)
                        list.Add(renderer);
                }
            }
        }
    }

    /// <summary>Chunks that were left empty, and have stayed so, go back to the spares.</summary>
    private void ReclaimEmptied()
    {
        foreach (var chunk in emptied)
        {
            chunk.IsEmptied = false;
            if (chunk.Members.Count > 0 || chunk.Region is null)
                continue;

            chunks.Remove(chunk.Key);
            chunk.Region.Chunks.Remove(chunk);
            chunk.Region = null;
            spare.Push(chunk);
        }

        emptied.Clear();
    }

    private RendererChunk NewChunk(Vector3 key)
    {
        var chunk = spare.TryPop(out var empty) ? empty : new RendererChunk(emptied);
        (chunk.Key, chunk.InSight, chunk.IsFresh) = (key, true, true);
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
