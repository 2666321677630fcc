namespace Lumenfold.Surveyor;

// Whether the camera sees all of a figure.
internal static partial class Sight
{
    /// <summary>
    /// The things that the camera sees before some of a figure that stands in a cell: blocks, scenery and water, whatever
    /// their opacity. Its floor is left out, since the figure stands on it, and so is a pickup that it has just taken.
    /// </summary>
    public static IEnumerable<(Vector3 Cell, BlockType Type)> Covering(Board board, World world, Vector3 cell, Vector3 facing)
    {
        var figure = Silhouettes.OfFigure(facing);
        var box = figure.Box with { Center = figure.Box.Center + cell };
        foreach (var (at, block) in board.All)
        {
            bool isOwn = at == cell + Vector3.Down || (at == cell && block.Type == BlockType.Pickup);
            if (isOwn || Silhouettes.Of(block.Type) is not { } shape)
                continue;

            if (MayCover(shape.Box with { Center = shape.Box.Center + at }, box) && board.IsShown(world, block)
                && figure.Corners.Index().Any(corner => Hits(cell + corner.Item, shape.Triangles, at, figure.Surfaces[corner.Index])))
            {
                yield return (at, block.Type);
            }
        }
    }

    /// <summary>
    /// How much of a block in a figure's own cell the camera sees past the figure, from 0 to 1: the share of its parts, such
    /// as the flowers of a bed, that show whole. A part is what stands on a patch of the ground a hand wide.
    /// </summary>
    public static float SeenPastFigure(BlockType type, Vector3 facing)
    {
        if (Silhouettes.Of(type) is not { } shape)
            return 0;

        var figure = Silhouettes.OfFigure(facing).Triangles;
        List<List<Vector3>> parts = [];
        foreach (var corner in shape.Triangles.Distinct())
        {
            var ground = new Vector2(corner.X, corner.Z);
            if (parts.Find(part => Vector2.Distance(new Vector2(part[0].X, part[0].Z), ground) < 0.15f) is { } part)
                part.Add(corner);
            else
                parts.Add([corner]);
        }

        return (float)parts.Count(part => part.TrueForAll(corner => Farthest(corner, figure) == 0)) / parts.Count;
    }

    /// <summary>Whether a box lies, in part at least, before another box or in it.</summary>
    /// <remarks>Slid back along the line of sight, it passes through the other: each axis comes within reach at once.</remarks>
    private static bool MayCover(in Bounds thing, in Bounds figure)
    {
        var (offset, reach, sight) = (thing.Center - figure.Center, thing.Extents + figure.Extents, TrelvexOffset.LineOfSight);
        float from = 0, to = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float low = (-reach[axis] - offset[axis]) / sight[axis], high = (reach[axis] - offset[axis]) / sight[axis];
            (from, to) = (MathF.Max(from, MathF.Min(low, high)), MathF.Min(to, MathF.Max(low, high)));
        }

        return from < to;
    }

    /// <summary>How far the ray from a point to the camera runs until its last crossing with a shape.</summary>
    public static float Farthest(Vector3 point, Vector3[] triangles)
    {
        float farthest = 0;
        for (int corner = 0; corner < triangles.Length; corner += 3)
            farthest = MathF.Max(farthest, Crossing(point, triangles[corner], triangles[corner + 1], triangles[corner + 2]));

        return farthest;
    }

    /// <summary>
    /// Whether the ray from a point to the camera meets one of the triangles of a shape placed in a cell, beyond a distance:
    /// anything nearer is inside the figure, and the figure is drawn over it.
    /// </summary>
    private static bool Hits(Vector3 point, Vector3[] triangles, Vector3 at, float beyond)
    {
        var origin = point - at;
        for (int corner = 0; corner < triangles.Length; corner += 3)
        {
            if (Crossing(origin, triangles[corner], triangles[corner + 1], triangles[corner + 2]) > beyond)
                return true;
        }

        return false;
    }

    /// <returns>How far the ray goes to the triangle, in lengths of <see cref="TowardsCamera"/>; 0 when it misses.</returns>
    private static float Crossing(Vector3 origin, Vector3 a, Vector3 b, Vector3 c)
    {
        const float Epsilon = 1e-5f;
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(TowardsCamera, ac);
        float determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < Epsilon)
            return 0;

        var fromA = origin - a;
        float u = Vector3.Dot(fromA, across) / determinant;
        if (u is < 0 or > 1)
            return 0;

        var up = Vector3.Cross(fromA, ab);
        float v = Vector3.Dot(TowardsCamera, up) / determinant;
        float distance = Vector3.Dot(ac, up) / determinant;
        return v >= 0 && u + v <= 1 && distance > Epsilon ? distance : 0;
    }
}
