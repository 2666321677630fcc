namespace Lumenfold.Engine.Rendering;

/// <summary>Puts a flat-shaded mesh together from faces and simple solids.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshPart> parts = [];
    private readonly List<MeshVertex> vertices = [];
    private readonly List<ushort> indices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private float shade = 1;
    private Vector3 min = Vector3.PositiveInfinity;
    private Vector3 max = Vector3.NegativeInfinity;

    /// <summary>Moves, turns or stretches everything added from now on.</summary>
    public MeshBuilder Placed(Matrix4x4 matrix)
    {
        placement = matrix;
        return this;
    }

    /// <summary>Darkens (below 1) or lightens (above 1) everything added from now on.</summary>
    public MeshBuilder Shaded(float factor)
    {
        shade = factor;
        return this;
    }

    /// <summary>Adds a convex polygon whose corners run clockwise, seen from outside. It is invisible from behind.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], placement);

        var normal = Vector3.Zero;
        for (int i = 2; i < placed.Length; i++)
            normal += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);

        if (normal == Vector3.Zero)
            return this;

        int first = vertices.Count;
        foreach (var corner in placed)
        {
            vertices.Add(new MeshVertex(corner, Vector3.Normalize(normal), shade));
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        }

        for (int i = first + 2; i < vertices.Count; i++)
            indices.AddRange((ushort)first, (ushort)(i - 1), checked((ushort)i));

        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size) => Taper(center, size, 1);

    /// <summary>Adds a box whose top is <paramref name="topScale"/> times as wide as its bottom: a pyramid at 0.</summary>
    public MeshBuilder Taper(Vector3 center, Vector3 size, float topScale)
    {
        var half = size / 2;
        return Loft(Level(-half.Y, 1), Level(half.Y, topScale));

        Vector3[] Level(float y, float scale)
        {
            var (x, z) = (half.X * scale, half.Z * scale);
            return [center + new Vector3(-x, y, -z), center + new Vector3(-x, y, z),
                center + new Vector3(x, y, z), center + new Vector3(x, y, -z)];
        }
    }

    /// <summary>Adds an upright prism with a regular outline: a cone when one of its radii is 0.</summary>
    public MeshBuilder Prism(Vector3 center, float bottomRadius, float topRadius, float height, int sides) => Loft(
        Circle(center - Vector3.Up * height / 2, bottomRadius, sides),
        Circle(center + Vector3.Up * height / 2, topRadius, sides));

    /// <summary>
    /// Adds an upright solid of revolution from its radii at ascending heights above the origin. Only its two ends are capped:
    /// a lid where two of its sections meet would lie inside it, to be shaded and then hidden.
    /// </summary>
    public MeshBuilder Lathe(int sides, params ReadOnlySpan<(float Height, float Radius)> profile)
    {
        if (profile.Length < 2)
            return this;

        var below = Circle(Vector3.Up * profile[0].Height, profile[0].Radius, sides);
        var bottom = below;
        foreach (var (height, radius) in profile[1..])
        {
            var above = Circle(Vector3.Up * height, radius, sides);
            Band(below, above);
            below = above;
        }

        return Face(below).Face([.. bottom.Reverse()]);
    }

    /// <summary>Adds a ring that lies flat.</summary>
    public MeshBuilder Ring(Vector3 center, float innerRadius, float outerRadius, float height, int sides)
    {
        var (bottom, top) = (center - Vector3.Up * height / 2, center + Vector3.Up * height / 2);
        var (outerBottom, outerTop) = (Circle(bottom, outerRadius, sides), Circle(top, outerRadius, sides));
        var (innerBottom, innerTop) = (Circle(bottom, innerRadius, sides), Circle(top, innerRadius, sides));
        return Band(outerBottom, outerTop).Band(outerTop, innerTop).Band(innerTop, innerBottom).Band(innerBottom, outerBottom);
    }

    /// <summary>Ends the current part: what follows is drawn with the renderer's next material.</summary>
    public MeshBuilder NextPart()
    {
        parts.Add(new MeshPart([.. vertices], [.. indices]));
        vertices.Clear();
        indices.Clear();
        return this;
    }

    public Mesh Build() => new([.. parts, new MeshPart([.. vertices], [.. indices])], Bounds.Between(min, max));

    // Clockwise from above.
    private static Vector3[] Circle(Vector3 center, float radius, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(side => float.SinCos(float.Tau * side / sides))
            .Select(angle => center + new Vector3(angle.Sin, 0, angle.Cos) * radius),
    ];

    private MeshBuilder Loft(Vector3[] bottom, Vector3[] top) => Band(bottom, top).Face(top).Face([.. bottom.Reverse()]);

    private MeshBuilder Band(Vector3[] from, Vector3[] to)
    {
        for (int i = 0; i < from.Length; i++)
        {
            int next = (i + 1) % from.Length;
            Face(from[i], from[next], to[next], to[i]);
        }

        return this;
    }
}
