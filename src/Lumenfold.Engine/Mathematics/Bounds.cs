namespace Lumenfold.Engine.Mathematics;

/// <summary>A box along the axes, as its centre and half its size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>The box along the axes that holds this one once it has been moved, turned and stretched.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector4.Abs(matrix.X) * Extents.X + Vector4.Abs(matrix.Y) * Extents.Y + Vector4.Abs(matrix.Z) * Extents.Z).AsVector3());

    public Bounds Including(in Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grown by <paramref name="by"/> on every side, so each side of the box is longer by twice that.</summary>
    public Bounds Grown(float by) => this with { Extents = Extents + new Vector3(by) };

    /// <summary>Whether a point lies inside or on the box.</summary>
    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>Whether another box lies wholly inside this one.</summary>
    public bool Holds(in Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    /// <summary>Whether the boxes share a point: two that only touch overlap.</summary>
    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    /// <summary>The square of the distance from the box to a point; 0 for a point inside.</summary>
    public float DistanceSquaredTo(Vector3 point) =>
        Vector3.Max(Vector3.Abs(point - Center) - Extents, Vector3.Zero).LengthSquared();
}
