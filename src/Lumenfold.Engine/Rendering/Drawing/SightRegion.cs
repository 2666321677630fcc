namespace Lumenfold.Engine.Rendering;

/// <summary>
/// Chunks that lie near each other, and whether a camera could see any of them. Work that only shapes how things look is
/// done only in regions in sight: testing the few regions in each frame costs far less than testing every chunk.
/// </summary>
internal sealed class SightRegion
{
    // Poses reach a little beyond the box that a renderer had when it found its chunk.
    private static readonly Vector3 Margin = new(2);

    private bool hasBounds;

    public List<RendererChunk> Chunks { get; } = [];

    /// <summary>Only grows: a box that is too large costs some work out of sight, never a wrong picture.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>A new region counts as seen until it has been looked at.</summary>
    public bool InSight { get; private set; } = true;

    public void Add(RendererChunk chunk)
    {
        chunk.Region = this;
        Chunks.Add(chunk);
    }

    public void Include(in Bounds box)
    {
        Bounds = hasBounds ? Bounds.Including(box) : box;
        hasBounds = true;
    }

    /// <summary>Looks again, and tells the renderers of its chunks when that changes whether they may be seen.</summary>
    public void Look(ReadOnlySpan<CameraView> views)
    {
        var box = new Bounds(Bounds.Center, Bounds.Extents + Margin);
        bool seen = false;
        foreach (ref readonly var view in views)
            seen |= view.Sees(view.ToView(box));

        if (seen == InSight)
            return;

        InSight = seen;
        foreach (var chunk in Chunks)
        {
            foreach (var renderer in chunk.Members)
                renderer.See(seen);
        }
    }
}
