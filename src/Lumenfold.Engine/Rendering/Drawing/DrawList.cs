namespace Lumenfold.Engine.Rendering;

/// <summary>
/// What one camera sees in one frame, with every colour settled. Palettes are chosen here, once for each object, so that no
/// pixel has to search for its own: an object that regions' edges run through brings a coat of colour for each of them.
/// </summary>
public sealed class DrawList
{
    private readonly PaletteMap palettes = new();
    private readonly BatchList<DrawInstance> solid = new();
    private readonly BatchList<CutInstance> cutOnce = new();
    private readonly BatchList<CutInstance> cutMore = new();
    private readonly BatchList<CutInstance> recoated = new();
    private readonly BatchList<DrawInstance> translucent = new();
    private readonly List<Unsorted> unsorted = [];
    private float pixelsPerUnit;

    public Camera Camera { get; private set; } = null!;

    public CameraView View { get; private set; }

    /// <summary>The camera that would only have copied this picture to the screen. It is drawn there instead.</summary>
    public Camera? Monitor { get; internal set; }

    /// <summary>None for the screen.</summary>
    public RenderTexture? Target => Monitor is null ? Camera.TargetTexture : null;

    /// <summary>The colour behind everything, outside the regions.</summary>
    public Color Background =>
        ShowsPaletteBackground ? palettes[palettes.BaseSlot, PaletteMap.BackgroundEntry] : Camera.BackgroundColor;

    public bool ShowsPaletteBackground =>
        Camera is { Background: CameraBackground.Palette, BackgroundTexture: null } && palettes.IsWritten;

    /// <summary>The solid things of one colour.</summary>
    public ReadOnlySpan<Batch<DrawInstance>> Solid => solid.Batches;

    /// <summary>The solid things that a single edge runs through. Most have no more, and get by with a cheaper shader.</summary>
    public ReadOnlySpan<Batch<CutInstance>> CutOnce => cutOnce.Batches;

    /// <summary>The solid things that two or more edges run through, as many as one drawing holds.</summary>
    public ReadOnlySpan<Batch<CutInstance>> CutMore => cutMore.Batches;

    /// <summary>Those with more coats than one drawing holds: again, clear beneath, to be blended over the first.</summary>
    public ReadOnlySpan<Batch<CutInstance>> Recoated => recoated.Batches;

    /// <summary>Later ones lie on top.</summary>
    public ReadOnlySpan<PaletteRegion> Regions => palettes.Regions;

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<Batch<DrawInstance>> Translucent => translucent.Batches;

    public bool IsEmpty => Solid.IsEmpty && CutOnce.IsEmpty && CutMore.IsEmpty && Translucent.IsEmpty;

    /// <summary>Adds a mesh, unless it is out of sight. <paramref name="tint"/> multiplies its colour and opacity.</summary>
    public void Add(Mesh mesh, Material material, in Matrix4x4 world, Color? tint = null) =>
        Add(mesh, [material], world, tint ?? Color.White, ownColor: null, flash: 0);

    /// <param name="pictureHeight">The height in pixels of the picture that the camera's viewport is a share of.</param>
    internal void Begin(Camera camera, ShaderGlobals globals, int pictureHeight)
    {
        (Camera, View, Monitor) = (camera, camera.View, null);
        pixelsPerUnit = View.PixelsPerUnit((int)MathF.Round(pictureHeight * camera.Viewport.Size.Y));
        palettes.Read(globals, View);
        solid.Clear();
        cutOnce.Clear();
        cutMore.Clear();
        recoated.Clear();
        translucent.Clear();
        unsorted.Clear();
    }

    internal bool Sees(SceneObject candidate) => (candidate.Layer & Camera.Layers) != 0;

    internal void Add(Renderer renderer)
    {
        if (!Sees(renderer.Object))
            return;

        var (world, flash) = (renderer.Transform.WorldMatrix, renderer.Flash);
        if (renderer is { Entrance: { } entrance, EntranceLeft: > 0 and var toRun })
        {
            float left = 1 - Ease.Out(1 - toRun);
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

        if (mesh.Coarse is { } coarse && SizeOnScreen(mesh, world) < mesh.CoarseBelow)
            mesh = coarse;

        var toWorld = Matrix4x4.Transpose(world);
        bool isUpright = IsOnlyStretched(world);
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

            var paint = ownColor is { } own && !(palettes.IsForced && material.PaletteEntry is not null)
                ? new Paint(own * tint, Entry: null, flash)
                : new Paint(material.Color * tint, material.PaletteEntry, flash);

            var part = isUpright ? mesh.Parts[i].SeenAlong(View.Forward) : mesh.Parts[i];
            if (paint.Color.A > 0 && !part.Indices.IsEmpty)
                Place(part, ref instance, paint, seen);
        }
    }

    /// <summary>
    /// Its bounds from corner to corner, stretched as far as its longest axis is: no line in it is longer on the screen,
    /// from whichever side it is seen and however it is turned. At the picture's real size, so that a screenshot at twice
    /// the window's size gets the fine shape where the window has the coarse one.
    /// </summary>
    private float SizeOnScreen(Mesh mesh, in Matrix4x4 world)
    {
        float stretch = MathF.Max(world.X.Length(), MathF.Max(world.Y.Length(), world.Z.Length()));
        return mesh.Bounds.Size.Length() * stretch * pixelsPerUnit;
    }

    private static bool IsOnlyStretched(in Matrix4x4 world) =>
        world is { M12: 0, M13: 0, M21: 0, M23: 0, M31: 0, M32: 0, M11: > 0, M22: > 0, M33: > 0 };

    private void Place(MeshPart part, ref DrawInstance instance, in Paint paint, in Bounds seen)
    {
        var (center, extents) = (seen.Center.AsVector2(), seen.Extents.AsVector2());
        if (paint.Color.A < 1)
        {
            // A second drawing would show it twice, so it takes the palette at its middle.
            instance.Color = paint.Under(palettes, palettes.SlotOf(palettes.RegionCovering(center, Vector2.Zero)));
            unsorted.Add(new Unsorted(seen.Center.Z, part, instance));
            return;
        }

        int covering = palettes.RegionCovering(center, extents);
        instance.Color = paint.Under(palettes, palettes.SlotOf(covering));

        Span<Coat> coats = stackalloc Coat[Regions.Length];
        int count = 0;
        foreach (var region in paint.Entry is null ? [] : Regions[(covering + 1)..])
        {
            if (region.Cut.Touches(center, extents))
                coats[count++] = new Coat(region.Cut.Equation, paint.Under(palettes, region.Slot));
        }

        if (count == 0)
            solid.Add(part, instance);
        else
            AddCoated(part, instance, coats[..count]);
    }

    private void AddCoated(MeshPart part, in DrawInstance instance, ReadOnlySpan<Coat> coats)
    {
        for (int done = 0; done < coats.Length; done += CutInstance.MostCoats)
        {
            var drawing = new CutInstance { Beneath = done == 0 ? instance : instance with { Color = default } };
            coats[done..Math.Min(done + CutInstance.MostCoats, coats.Length)].CopyTo(drawing.Coats);
            (done > 0 ? recoated : coats.Length == 1 ? cutOnce : cutMore).Add(part, drawing);
        }
    }

    /// <summary>A surface's colour, before it is known which palette it falls under.</summary>
    private readonly record struct Paint(Color Color, int? Entry, float Flash)
    {
        public Color Under(PaletteMap palettes, int slot) =>
            Color.Lerp(Entry is { } entry ? Color * palettes[slot, entry] : Color, Color.White.WithAlpha(Color.A), Flash);
    }

    private readonly record struct Unsorted(float Distance, MeshPart Part, DrawInstance Instance);
}
