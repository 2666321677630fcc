namespace Lumenfold.Engine.Rendering;

/// <summary>Puts a flat-shaded mesh together from faces and simple solids.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshPart> parts = [];
    private readonly List<MeshVertex> vertices = [];
    private readonly List<ushort> indices = [];
    private readonly Dictionary<(Vector3 Position, Vector3 Facing, float Shade), ushort> shared = [];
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
        // A corner that repeats the one before it, as at the tip of a cone, would only add a triangle without area.
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        int count = 0;
        foreach (var corner in corners)
        {
            var at = Vector3.Transform(corner, placement);
            if (count == 0 || at != placed[count - 1])
                placed[count++] = at;
        }

        if (count > 1 && placed[count - 1] == placed[0])
            count--;

        placed = placed[..count];
        var normal = Vector3.Zero;
        for (int i = 2; i < placed.Length; i++)
            normal += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);

        if (normal == Vector3.Zero)
            return this;

        Span<ushort> numbers = stackalloc ushort[placed.Length];
        for (int i = 0; i < placed.Length; i++)
        {
            numbers[i] = Corner(placed[i], Vector3.Normalize(normal));
            (min, max) = (Vector3.Min(min, placed[i]), Vector3.Max(max, placed[i]));
        }

        for (int i = 2; i < numbers.Length; i++)
            indices.AddRange(numbers[0], numbers[i - 1], numbers[i]);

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
    public MeshBuilder Prism(
        Vector3 center, float bottomRadius, float topRadius, float height, int sides, Ends ends = Ends.Both) => Loft(
        Circle(center - Vector3.Up * height / 2, bottomRadius, sides),
        Circle(center + Vector3.Up * height / 2, topRadius, sides),
        ends);

    /// <summary>
    /// Adds an upright solid of revolution from its radii at ascending heights above the origin. Only its two ends are capped:
    /// a lid where two of its sections meet would lie inside it, to be shaded and then hidden.
    /// </summary>
    public MeshBuilder Lathe(int sides, params ReadOnlySpan<(float Height, float Radius)> profile) =>
        Lathe(sides, Ends.Both, profile);

    /// <summary>The same, with a lid only on the <paramref name="ends"/> that can be seen.</summary>
    public MeshBuilder Lathe(int sides, Ends ends, params ReadOnlySpan<(float Height, float Radius)> profile)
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

        return Lids(bottom, below, ends);
    }

    /// <summary>Adds a ring that lies flat; one that lies on a surface needs no <paramref name="underside"/>.</summary>
    public MeshBuilder Ring(
        Vector3 center, float innerRadius, float outerRadius, float height, int sides, bool underside = true)
    {
        var (bottom, top) = (center - Vector3.Up * height / 2, center + Vector3.Up * height / 2);
        var (outerBottom, outerTop) = (Circle(bottom, outerRadius, sides), Circle(top, outerRadius, sides));
        var (innerBottom, innerTop) = (Circle(bottom, innerRadius, sides), Circle(top, innerRadius, sides));
        Band(outerBottom, outerTop).Band(outerTop, innerTop).Band(innerTop, innerBottom);
        return underside ? Band(innerBottom, outerBottom) : this;
    }

    /// <summary>Ends the current part: what follows is drawn with the renderer's next material.</summary>
    public MeshBuilder NextPart()
    {
        parts.Add(new MeshPart([.. vertices], [.. indices]));
        vertices.Clear();
        indices.Clear();
        shared.Clear();
        return this;
    }

    /// <summary>The mesh of all that was added, the part under way included. Build once: the builder keeps what it has.</summary>
    public Mesh Build() => new([.. parts, new MeshPart([.. vertices], [.. indices])], Bounds.Between(min, max));

    /// <summary>
    /// A corner that an earlier face of the part already has, with the same facing and shade, as where the patches of a flat
    /// sign or the strips of a cloud meet. Software GL shades each vertex that a draw names, so a shared one costs once.
    /// </summary>
    private ushort Corner(Vector3 position, Vector3 normal)
    {
        // Faces that lie in one plane work out their normals from different corners, and may differ in the last digits.
        var key = (position, Vector3.Round(normal * 1e4f), shade);
        if (!shared.TryGetValue(key, out ushort index))
        {
            shared[key] = index = checked((ushort)vertices.Count);
            vertices.Add(new MeshVertex(position, normal, shade));
        }

        return index;
    }

    // Clockwise from above.
    private static Vector3[] Circle(Vector3 center, float radius, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(side => float.SinCos(float.Tau * side / sides))
            .Select(angle => center + new Vector3(angle.Sin, 0, angle.Cos) * radius),
    ];

    private MeshBuilder Loft(Vector3[] bottom, Vector3[] top, Ends ends = Ends.Both) => Band(bottom, top).Lids(bottom, top, ends);

    private MeshBuilder Lids(Vector3[] bottom, Vector3[] top, Ends ends)
    {
        if (ends.HasFlag(Ends.Top))
            Face(top);

        return ends.HasFlag(Ends.Bottom) ? Face([.. bottom.Reverse()]) : this;
    }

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
