namespace Lumenfold.Engine.Rendering;

/// <summary>The triangles of a mesh that share one material. They run clockwise, seen from outside.</summary>
public sealed class MeshPart(MeshVertex[] vertices, ushort[] indices)
{
    // One for each way that a camera looks; a few at most, and a turning camera only makes the next one anew.
    private const int Kept = 4;

    private readonly List<(Vector3 Along, MeshPart Part)> seenAlong = [];

    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    /// <summary>Three to a triangle, into <see cref="Vertices"/>; so a part holds at most 65,536 vertices.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>
    /// The triangles that may face a camera looking <paramref name="along"/> this way, as long as the part is only stretched,
    /// not turned or mirrored. Software GL shades the corners of a face that it then culls, and a block shows at most half
    /// of its faces.
    /// </summary>
    public MeshPart SeenAlong(Vector3 along)
    {
        foreach (var (known, part) in seenAlong)
        {
            if (known == along)
                return part;
        }

        if (seenAlong.Count == Kept)
            seenAlong.RemoveAt(0);

        var seen = Without(along);
        seenAlong.Add((along, seen));
        return seen;
    }

    // A stretch divides each axis of a face's normal by a positive number. When every axis of the normal goes with the
    // view (or is 0) the face looks away after any stretch, and it is culled. One that only nearly does is kept.
    private static bool LooksAway(Vector3 normal, Vector3 along) =>
        normal.X * along.X >= 0 && normal.Y * along.Y >= 0 && normal.Z * along.Z >= 0
        && Vector3.Dot(Vector3.Normalize(normal), along) > 0.01f;

    private MeshPart Without(Vector3 along)
    {
        along = Vector3.Normalize(along);
        var numbers = new Dictionary<ushort, ushort>();
        List<MeshVertex> kept = [];
        List<ushort> triangles = [];
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (LooksAway(Vector3.Cross(b - a, c - a), along))
                continue;

            for (int corner = i; corner < i + 3; corner++)
            {
                if (!numbers.TryGetValue(indices[corner], out ushort number))
                {
                    numbers[indices[corner]] = number = (ushort)kept.Count;
                    kept.Add(vertices[indices[corner]]);
                }

                triangles.Add(number);
            }
        }

        return triangles.Count == indices.Length ? this : new MeshPart([.. kept], [.. triangles]);
    }
}
