namespace Lumenfold.Engine.Rendering;

/// <summary>A part of the view plane, in world units from the middle of the view: a disc, or one side of a line.</summary>
/// <param name="Anchor">The disc's centre, or the unit vector that points across the line, into the cut.</param>
/// <param name="Distance">The disc's radius, or how far the line lies along that vector.</param>
public readonly record struct Cut(bool IsDisc, Vector2 Anchor, float Distance)
{
    /// <summary>How far a point lies inside the edge; negative outside.</summary>
    public float DepthOf(Vector2 point) =>
        IsDisc ? Distance - Vector2.Distance(point, Anchor) : Vector2.Dot(point, Anchor) - Distance;

    /// <summary>A rectangle around what lies in a view. A line's side is followed up to <paramref name="end"/>.</summary>
    internal Rect ReachIn(Vector2 halfView, float end)
    {
        var (min, max) = (Anchor - new Vector2(Distance), Anchor + new Vector2(Distance));
        if (!IsDisc)
        {
            // Where the band's two edges meet the view's borders; infinitely far along an axis that they run parallel to.
            var slack = Vector2.Abs(new Vector2(Anchor.Y * halfView.Y, Anchor.X * halfView.X));
            var (from, to) = ((new Vector2(Distance) - slack) / Anchor, (new Vector2(end) + slack) / Anchor);
            (min, max) = (Vector2.MinNumber(from, to), Vector2.MaxNumber(from, to));
        }

        return Rect.Between(Vector2.MaxNumber(min, -halfView), Vector2.MinNumber(max, halfView));
    }

    internal bool Covers(Vector2 center, Vector2 extents) => IsDisc
        ? (Vector2.Abs(center - Anchor) + extents).Length() <= Distance
        : DepthOf(center) >= Vector2.Dot(extents, Vector2.Abs(Anchor));

    internal bool Touches(Vector2 center, Vector2 extents) => IsDisc
        ? Vector2.Max(Vector2.Abs(center - Anchor) - extents, Vector2.Zero).Length() < Distance
        : DepthOf(center) > -Vector2.Dot(extents, Vector2.Abs(Anchor));
}
