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
    private readonly ReusedList<PaletteRegion> regions = new();

    /// <summary>False until the game has written a palette.</summary>
    public bool IsWritten { get; private set; }

    /// <summary>Whether the palette has been chosen to be legible, and no object's own colour may replace it.</summary>
    public bool IsForced { get; private set; }

    /// <summary>The slot that shows wherever no region does.</summary>
    public int BaseSlot { get; private set; }

    /// <summary>The regions whose edges are in sight, later ones on top.</summary>
    public ReadOnlySpan<PaletteRegion> Regions => regions.Items;

    public Color this[int slot, int entry] =>
        IsWritten ? ((Color)table[slot * EntriesPerSlot + entry]).WithAlpha(1) : Color.White;

    public void Read(ShaderGlobals globals, in CameraView view)
    {
        var palettes = globals.GetVectors("palettes");
        palettes.CopyTo(table);
        (IsWritten, IsForced, BaseSlot) = (!palettes.IsEmpty, globals.GetFloat("forcePaletteColor") > 0, 0);
        regions.Clear();

        var origin = globals.GetVector("worldspace_offset").AsVector3();
        var across = globals.GetVector("linedef_coefficients").AsVector2();
        float start = Vector2.Dot(view.ToView(origin).AsVector2(), across);
        var offsets = InUse(globals.GetFloats("linedef_offsets"), globals.GetInt("linedef_num_offsets"));
        for (int i = 0; i < offsets.Length; i++)
        {
            // The lines are parallel, so a palette only shows up to the nearest of the later ones.
            float end = float.PositiveInfinity;
            foreach (float later in offsets[(i + 1)..])
                end = MathF.Min(end, later);

            if (end > offsets[i])
                Add(new Cut(IsDisc: false, across, start + offsets[i]), FirstLineSlot + i, view, start + end);
        }

        var shapes = InUse(globals.GetVectors("shapedef_shapes"), globals.GetInt("shapedef_num_shapes"));
        for (int i = 0; i < shapes.Length; i++)
        {
            var center = view.ToView(origin + shapes[i].AsVector3()).AsVector2();
            Add(new Cut(IsDisc: true, center, shapes[i].W), FirstShapeSlot + i, view);
        }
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

    private void Add(Cut cut, int slot, in CameraView view, float end = float.PositiveInfinity)
    {
        if (cut.Covers(Vector2.Zero, view.HalfSize))
        {
            BaseSlot = slot;
            regions.Clear();
        }
        else if (cut.Touches(Vector2.Zero, view.HalfSize))
        {
            var region = regions.Add();
            (region.Cut, region.Reach) = (cut, cut.ReachIn(view.HalfSize, end));
            region.Depth = cut.IsDisc ? cut.Distance : MathF.Min(end, view.HalfSize.Length()) - cut.Distance;
            (region.Slot, region.Background) = (slot, this[slot, BackgroundEntry]);
            region.Overlay.Clear();
        }
    }
}
