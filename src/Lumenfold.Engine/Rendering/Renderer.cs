namespace Lumenfold.Engine.Rendering;

/// <summary>Draws a mesh where its object stands, while it is enabled.</summary>
[OnlyInSight]
public sealed class Renderer(Mesh mesh, params Material[] materials) : Component
{
    // Most renderers that are followed at all are followed by one component, kept as it is; more are kept in an array of
    // their own size, whose slots are left empty and filled again as a block's behaviours come and go on the beat.
    private object? followers;
    private RendererTint? tint;

    public Mesh Mesh => mesh;

    /// <summary>A material for each part of the mesh. The last one also serves any parts beyond the list.</summary>
    public Material[] Materials { get; set; } = materials;

    /// <summary>The material of the first part.</summary>
    public Material Material
    {
        get => Materials[0];
        set
        {
            // The list may be shared with other renderers.
            if (!ReferenceEquals(value, Materials[0]))
                Materials = [value, .. Materials.AsSpan(1)];
        }
    }

    /// <summary>A colour for this object alone, in place of its materials' own or palette colours.</summary>
    public Color? ColorOverride
    {
        get => tint?.ColorOverride;
        set
        {
            if (value is not null || tint is not null)
                (tint ??= new()).ColorOverride = value;
        }
    }

    /// <summary>From 0 to 1: how far this object is washed out to white.</summary>
    public float Flash
    {
        get => tint?.Flash ?? 0;
        set
        {
            if (value != 0 || tint is not null)
                (tint ??= new()).Flash = value;
        }
    }

    /// <summary>Played each time the renderer is enabled; null to appear at once.</summary>
    public Entrance? Entrance { get; init; }

    /// <summary>The mesh's box in the world, worked out from the transform on every read.</summary>
    public Bounds Bounds => Mesh.Bounds.Transformed(Transform.WorldMatrix);

    /// <summary>How much of its <see cref="Entrance"/> is still to run: 1 as it is enabled, 0 once it has arrived.</summary>
    public float EntranceLeft =>
        Entrance is { } entrance && (Time.Real - EnabledAt) / entrance.Seconds is < 1 and var progress ? 1 - (float)progress : 0;

    internal double EnabledAt { get; private set; }

    internal RendererChunk? Chunk { get; set; }

    internal int ChunkSlot { get; set; }

    /// <summary>
    /// Whether a camera may see it: false only while it has settled in a region out of every camera's sight. One that waits
    /// for its chunk, or is switched off, counts as seen, so that nothing that follows it is held back by mistake. One that
    /// is switched off keeps its place in its chunk until it moves, but is neither drawn nor told of the chunk's sight.
    /// </summary>
    internal bool InSight { get; private set; } = true;

    /// <summary>False only while no camera can see it, for work that only changes how it looks.</summary>
    public bool MayBeSeen => InSight;

    /// <summary>Adds a component whose work only shows through this renderer, and which is told when it comes into sight.</summary>
    internal void Follow(Component component)
    {
        switch (followers)
        {
            case null:
                followers = component;
                return;
            case Component single:
                followers = new Component?[] { single, component };
                return;
        }

        var all = (Component?[])followers;
        int free = Array.IndexOf(all, null);
        if (free < 0)
        {
            free = all.Length;
            Array.Resize(ref all, all.Length + 1);
            followers = all;
        }

        all[free] = component;
    }

    internal void Unfollow(Component component)
    {
        if (ReferenceEquals(followers, component))
            followers = null;
        else if (followers is Component?[] all && Array.IndexOf(all, component) is >= 0 and var slot)
            all[slot] = null;
    }

    internal void See(bool seen)
    {
        if (seen == InSight)
            return;

        InSight = seen;
        if (followers is not Component?[] all)
        {
            (followers as Component)?.FollowSight(seen);
            return;
        }

        foreach (var component in all)
            component?.FollowSight(seen);
    }

    protected override void OnEnable()
    {
        // One switched late, as it comes into sight, enters as it would have when it was due.
        EnabledAt = Sight.Due?.Real ?? Time.Real;

        // One that was switched off where it stands kept its place in its chunk: a block that comes and goes on the beat
        // need not find its chunk again each time.
        if (Chunk is { Region: not null } chunk)
            See(chunk.InSight);
        else
            Host.Rendering.Renderers.Unsettle(this);
    }

    protected override void OnDisable()
    {
        if (Chunk is { Region: null })
            Chunk.Remove(this);

        See(true);
    }

    protected override void OnDestroy() => Chunk?.Remove(this);

    private protected override void OnMoved()
    {
        if (Chunk is null)
            return;

        if (IsActiveAndEnabled)
            Host.Rendering.Renderers.Unsettle(this);
        else
            Chunk.Remove(this);
    }
}
