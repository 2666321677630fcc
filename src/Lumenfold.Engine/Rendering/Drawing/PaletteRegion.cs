namespace Lumenfold.Engine.Rendering;

/// <summary>A part of the view that shows another palette, and what has to be painted over within it.</summary>
public sealed class PaletteRegion
{
    public Cut Cut { get; internal set; }

    /// <summary>How far inside its edge the region shows, before it ends or a later one has covered it.</summary>
    public float Depth { get; internal set; }

    /// <summary>A rectangle around all that shows of the region, in the same units as its cut.</summary>
    public Rect Reach { get; internal set; }

    public Color Background { get; internal set; }

    /// <summary>The solid things that the region's edge runs through, in the region's colours.</summary>
    public ReadOnlySpan<Batch> Straddling => Overlay.Batches;

    internal BatchList Overlay { get; } = new();

    internal int Slot { get; set; }
}
