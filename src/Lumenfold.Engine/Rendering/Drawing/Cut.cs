namespace Lumenfold.Engine.Rendering;

/// <summary>A part of the view plane, in world units from the middle of the view: a disc, or one side of a line.</summary>
/// <param name="Anchor">The disc's centre, or the unit vector that points across the line, into the cut.</param>
/// <param name="Distance">The disc's radius, or how far the line lies along that vector.</param>
public readonly record struct Cut(bool IsDisc, Vector2 Anchor, float Distance)
{
    /// <summary>How far a point lies inside the edge; negative outside.</summary>
    public float DepthOf(Vector2 point) =>
        IsDisc ? Distance - Vector2.Distance(point, Anchor) : Vector2.Dot(point, Anchor) - Distance;

    /// <summary>
    /// Its dot product with (x, y, 1, x² + y²) is the depth of a point near the edge: one sum for both shapes.
    /// </summary>
    public Vector4 Equation => IsDisc
        ? new Vector4(2 * Anchor, Distance * Distance - Anchor.LengthSquared(), -1) / (2 * Distance)
        : new Vector4(Anchor, -Distance, 0);

    internal bool Covers(Vector2 center, Vector2 extents) => IsDisc
        ? (Vector2.Abs(center - Anchor) + extents).Length() <= Distance
        : DepthOf(center) >= Vector2.Dot(extents, Vector2.Abs(Anchor));

    internal bool Touches(Vector2 center, Vector2 extents) => IsDisc
        ? Vector2.Max(Vector2.Abs(center - Anchor) - extents, Vector2.Zero).Length() < Distance
        : DepthOf(center) > -Vector2.Dot(extents, Vector2.Abs(Anchor));
}
