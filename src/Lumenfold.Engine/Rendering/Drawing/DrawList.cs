namespace Lumenfold.Engine.Rendering;

/// <summary>
/// What one camera sees in one frame, with every colour settled. Palettes are chosen here, once for each object, so that no
/// pixel has to search for its own: only an object that a region's edge runs through is drawn again, within that region.
/// </summary>
public sealed class DrawList
{
    private readonly PaletteMap palettes = new();
    private readonly BatchList solid = new();
    private readonly BatchList translucent = new();
    private readonly List<Unsorted> unsorted = [];

    public Camera Camera { get; private set; } = null!;

    public CameraView View { get; private set; }

    /// <summary>A camera that would draw the same to the screen. It gets this picture, with its interface on it.</summary>
    public Camera? Twin { get; internal set; }

    public bool IsOnScreen => Camera.TargetTexture is null || Twin is not null;

    /// <summary>The colour behind everything, outside the regions.</summary>
    public Color Background =>
        ShowsPaletteBackground ? palettes[palettes.BaseSlot, PaletteMap.BackgroundEntry] : Camera.BackgroundColor;

    public bool ShowsPaletteBackground =>
        Camera is { Background: CameraBackground.Palette, BackgroundTexture: null } && palettes.IsWritten;

    public ReadOnlySpan<Batch> Solid => solid.Batches;

    /// <summary>Later ones lie on top.</summary>
    public ReadOnlySpan<PaletteRegion> Regions => palettes.Regions;

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<Batch> Translucent => translucent.Batches;

    /// <summary>Adds a mesh, unless it is out of sight. <paramref name="tint"/> multiplies its colour and opacity.</summary>
    public void Add(Mesh mesh, Material material, in Matrix4x4 world, Color? tint = null) =>
        Add(mesh, [material], world, tint ?? Color.White, ownColor: null, flash: 0);

    internal void Begin(Camera camera, ShaderGlobals globals)
    {
        (Camera, View, Twin) = (camera, camera.View, null);
        palettes.Read(globals, View);
        solid.Clear();
        translucent.Clear();
        unsorted.Clear();
    }

    internal bool Sees(SceneObject candidate) => (candidate.Layer & Camera.Layers) != 0;

    internal void Add(Renderer renderer)
    {
        if (!Sees(renderer.Object))
            return;

        var (world, flash) = (renderer.Transform.WorldMatrix, renderer.Flash);
        if (renderer.Entrance is { } entrance && (Time.Real - renderer.EnabledAt) / entrance.Seconds is < 1 and var progress)
        {
            float left = 1 - Ease.Out((float)progress);
            world = Matrix4x4.CreateScale(float.Lerp(1, entrance.FromScale, left)) * world;
            flash = MathF.Max(flash, entrance.FromFlash * left);
        }

        Add(renderer.Mesh, renderer.Materials, world, Color.White, renderer.ColorOverride, flash);
    }

    internal void End()
    {
        unsorted.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var entry in unsorted)
            translucent.Append(entry.Part, entry.Instance);
    }

    private void Add(Mesh mesh, ReadOnlySpan<Material> materials, in Matrix4x4 world, Color tint, Color? ownColor, float flash)
    {
        var seen = View.ToView(mesh.Bounds.Transformed(world));
        if (!View.Sees(seen))
            return;

        var toWorld = Matrix4x4.Transpose(world);
        for (int i = 0; i < mesh.Parts.Length; i++)
        {
            var material = materials[Math.Min(i, materials.Length - 1)];
            var instance = new DrawInstance
            {
                ToWorldX = toWorld.X,
                ToWorldY = toWorld.Y,
                ToWorldZ = toWorld.Z,
                Evenness = material.Unlit ? 1 : MathF.Max(material.Glow, flash),
                Glow = material.Glow,
                Pattern = (float)material.Pattern,
                PatternOffset = material.TextureOffset.X + material.TextureOffset.Y,
            };

            var coat = ownColor is { } own && !(palettes.IsForced && material.PaletteEntry is not null)
                ? new Coat(own * tint, Entry: null, flash)
                : new Coat(material.Color * tint, material.PaletteEntry, flash);

            if (coat.Color.A > 0)
                Place(mesh.Parts[i], ref instance, coat, seen);
        }
    }

    private void Place(MeshPart part, ref DrawInstance instance, in Coat coat, in Bounds seen)
    {
        var (center, extents) = (seen.Center.AsVector2(), seen.Extents.AsVector2());
        if (coat.Color.A < 1)
        {
            // Painting over would show it twice, so it takes the palette at its middle.
            instance.Color = coat.Under(palettes, palettes.SlotOf(palettes.RegionCovering(center, Vector2.Zero)));
            unsorted.Add(new Unsorted(seen.Center.Z, part, instance));
            return;
        }

        int covering = palettes.RegionCovering(center, extents);
        instance.Color = coat.Under(palettes, palettes.SlotOf(covering));
        solid.Add(part, instance);
        if (coat.Entry is null)
            return;

        foreach (var region in Regions[(covering + 1)..])
        {
            if (!region.Cut.Touches(center, extents))
                continue;

            instance.Color = coat.Under(palettes, region.Slot);
            region.Overlay.Add(part, instance);
        }
    }

    /// <summary>A surface's colour, before it is known which palette it falls under.</summary>
    private readonly record struct Coat(Color Color, int? Entry, float Flash)
    {
        public Color Under(PaletteMap palettes, int slot) =>
            Color.Lerp(Entry is { } entry ? Color * palettes[slot, entry] : Color, Color.White.WithAlpha(Color.A), Flash);
    }

    private readonly record struct Unsorted(float Distance, MeshPart Part, DrawInstance Instance);
}
