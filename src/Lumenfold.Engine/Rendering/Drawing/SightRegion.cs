namespace Lumenfold.Engine.Rendering;

/// <summary>
/// Chunks that lie near each other. Work that only shapes how things look is done only in chunks that a camera may see,
/// and a region that no camera sees at all answers for all its chunks at once: so a frame tests the chunks near the
/// cameras, however far the level reaches.
/// </summary>
internal sealed class SightRegion
{
    /// <summary>How far a camera may move, or its view grow, before the regions are looked at again.</summary>
    public const float Slack = 2;

    // Poses reach a little beyond the box that a renderer had when it found its chunk, and the cameras may have moved by
    // the slack since the last look.
    private static readonly Vector3 Margin = new(Sight.PoseReach + Slack);

    private bool hasBounds;
    private bool anyInSight = true;

    public List<RendererChunk> Chunks { get; } = [];

    /// <summary>Only grows: a box that is too large costs some work out of sight, never a wrong picture.</summary>
    public Bounds Bounds { get; private set; }

    public void Add(RendererChunk chunk)
    {
        chunk.Region = this;
        Chunks.Add(chunk);
        anyInSight |= chunk.InSight;
    }

    public void Include(in Bounds box)
    {
        Bounds = hasBounds ? Bounds.Including(box) : box;
        hasBounds = true;
    }

    /// <summary>Looks again, and tells the renderers of each chunk whose sight this changes.</summary>
    public void Look(ReadOnlySpan<CameraView> views)
    {
        bool near = Sees(views, Bounds);
        if (!near && !anyInSight)
            return;

        anyInSight = false;
        foreach (var chunk in Chunks)
        {
            bool seen = near && chunk.Members.Count > 0 && Sees(views, chunk.Bounds);
            anyInSight |= seen;
            if (seen == chunk.InSight)
                continue;

            chunk.InSight = seen;
            foreach (var renderer in chunk.Members)
            {
                if (renderer.IsActiveAndEnabled)
                    renderer.See(seen);
            }
        }
    }

    public static bool Sees(ReadOnlySpan<CameraView> views, in Bounds bounds)
    {
        var box = new Bounds(bounds.Center, bounds.Extents + Margin);
        foreach (ref readonly var view in views)
        {
            if (view.Sees(view.ToView(box)))
                return true;
        }

        return false;
    }
}
