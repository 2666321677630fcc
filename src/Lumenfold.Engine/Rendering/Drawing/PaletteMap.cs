using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>Which palette rules where in one camera's view, as the shader globals lay it down.</summary>
internal sealed class PaletteMap
{
    public const int BackgroundEntry = 11;

    private const int EntriesPerSlot = 12;
    private const int FirstLineSlot = 1;
    private const int FirstShapeSlot = 33;
    private const int MostOfAKind = 32;

    private readonly Vector4[] table = new Vector4[(FirstShapeSlot + MostOfAKind) * EntriesPerSlot];
    private readonly List<PaletteRegion> regions = [];
    private readonly List<Band> bands = [];

    /// <summary>False until the game has written a palette.</summary>
    public bool IsWritten { get; private set; }

    /// <summary>Whether the palette has been chosen to be legible, and no object's own colour may replace it.</summary>
    public bool IsForced { get; private set; }

    /// <summary>The slot that shows wherever no region does.</summary>
    public int BaseSlot { get; private set; }

    /// <summary>The regions whose edges are in sight, later ones on top.</summary>
    public ReadOnlySpan<PaletteRegion> Regions => CollectionsMarshal.AsSpan(regions);

    public Color this[int slot, int entry] =>
        IsWritten ? ((Color)table[slot * EntriesPerSlot + entry]).WithAlpha(1) : Color.White;

    public void Read(ShaderGlobals globals, in CameraView view)
    {
        var palettes = globals.GetVectors("palettes");
        palettes.CopyTo(table);
        (IsWritten, IsForced) = (!palettes.IsEmpty, globals.GetFloat("forcePaletteColor") > 0);
        regions.Clear();

        var origin = globals.GetVector("worldspace_offset").AsVector3();
        ReadLines(globals, view, origin);
        ReadCircles(globals, view, origin);
    }

    /// <summary>The index of the topmost region that covers the whole of a rectangle; -1 when none does.</summary>
    public int RegionCovering(Vector2 center, Vector2 extents)
    {
        int index = Regions.Length - 1;
        while (index >= 0 && !Regions[index].Cut.Covers(center, extents))
            index--;

        return index;
    }

    public int SlotOf(int regionIndex) => regionIndex < 0 ? BaseSlot : Regions[regionIndex].Slot;

    private static ReadOnlySpan<T> InUse<T>(ReadOnlySpan<T> list, int count) =>
        list[..Math.Clamp(count, 0, Math.Min(list.Length, MostOfAKind))];

    private void ReadLines(ShaderGlobals globals, in CameraView view, Vector3 origin)
    {
        var across = globals.GetVector("linedef_coefficients").AsVector2();
        var offsets = InUse(globals.GetFloats("linedef_offsets"), globals.GetInt("linedef_num_offsets"));
        float start = Vector2.Dot(view.ToView(origin).AsVector2(), across);
        float reach = Vector2.Dot(view.HalfSize, Vector2.Abs(across));

        // The lines are parallel, so a palette only shows up to the nearest of the later ones.
        bands.Clear();
        float end = reach;
        for (int i = offsets.Length - 1; i >= 0; i--)
        {
            float from = MathF.Max(start + offsets[i], -reach);
            if (from < end)
            {
                bands.Add(new Band(from, end, FirstLineSlot + i));
                end = from;
            }
        }

        bands.Add(new Band(-reach, end, Slot: 0));
        SpreadFromWidestBand(across);
    }

    // Clearing to the base's background costs next to nothing and filling a region does not, so the base is the widest band.
    private void SpreadFromWidestBand(Vector2 across)
    {
        int widest = 0;
        for (int i = 1; i < bands.Count; i++)
            widest = bands[i].Width > bands[widest].Width ? i : widest;

        BaseSlot = bands[widest].Slot;
        for (int i = widest - 1; i >= 0; i--)
            Add(new Cut(IsDisc: false, across, bands[i].From), bands[i].Width, bands[i].Slot);

        for (int i = widest + 1; i < bands.Count && bands[i].Width > 0; i++)
            Add(new Cut(IsDisc: false, -across, -bands[i].To), bands[i].Width, bands[i].Slot);
    }

    private void ReadCircles(ShaderGlobals globals, in CameraView view, Vector3 origin)
    {
        var shapes = InUse(globals.GetVectors("shapedef_shapes"), globals.GetInt("shapedef_num_shapes"));
        for (int i = 0; i < shapes.Length; i++)
        {
            var disc = new Cut(IsDisc: true, view.ToView(origin + shapes[i].AsVector3()).AsVector2(), shapes[i].W);
            if (disc.Covers(Vector2.Zero, view.HalfSize))
            {
                BaseSlot = FirstShapeSlot + i;
                regions.Clear();
            }
            else if (disc.Touches(Vector2.Zero, view.HalfSize))
            {
                Add(disc, disc.Distance, FirstShapeSlot + i);
            }
        }

        // The edges of the later discs have to show over what lies beneath them, and are a pixel or two wide.
        ShowDiscsDownToLaterOnes(margin: view.HalfSize.Y / 50);
    }

    /// <summary>
    /// Filling a region costs software GL by the pixel, and most discs lie within later ones that hide their middles: each
    /// disc needs to show only down to where a later disc's inside begins.
    /// </summary>
    private void ShowDiscsDownToLaterOnes(float margin)
    {
        var all = CollectionsMarshal.AsSpan(regions);
        for (int i = 0; i < all.Length; i++)
        {
            var cut = all[i].Cut;
            if (!cut.IsDisc)
                continue;

            float depth = all[i].Depth;
            foreach (var later in all[(i + 1)..])
            {
                // Within this distance of the disc's centre, every point lies deep inside the later disc.
                float hidden = later.Cut.IsDisc ? later.Cut.Distance - Vector2.Distance(cut.Anchor, later.Cut.Anchor) - margin : 0;
                depth = MathF.Min(depth, cut.Distance - hidden);
            }

            all[i] = all[i] with { Depth = MathF.Max(depth, 0) };
        }
    }

    private void Add(Cut cut, float depth, int slot) =>
        regions.Add(new PaletteRegion(cut, depth, slot, this[slot, BackgroundEntry]));

    /// <summary>The stretch of the view that one palette has between two split lines, measured across them.</summary>
    private readonly record struct Band(float From, float To, int Slot)
    {
        public float Width => To - From;
    }
}
