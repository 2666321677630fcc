namespace Lumenfold.Surveyor;

/// <summary>
/// The shapes that the game draws its blocks and its figure in, taken from its own templates, around a cell's centre.
/// Animations are left out: things are seen at rest.
/// </summary>
internal static class Silhouettes
{
    private static readonly Dictionary<BlockType, Shape> Blocks = Measure();

    private static readonly Dictionary<Vector3, Figure> Figures = Beat.Directions.ToDictionary(facing => facing, Pose);

    /// <summary>Null for a block that nobody sees.</summary>
    public static Shape? Of(BlockType type) => Blocks.GetValueOrDefault(type);

    /// <summary>The figure at rest, as it faces one of the four ways.</summary>
    public static Figure OfFigure(Vector3 facing) => Figures[facing];

    private static Dictionary<BlockType, Shape> Measure()
    {
        var catalogue = BlockCatalogue.Create().blocks;
        return catalogue.Index()
            .Select(entry => (Type: (BlockType)entry.Index, Shape: Drawn(entry.Item.template.Build())))
            .Where(entry => entry.Shape is not null)
            .ToDictionary(entry => entry.Type, entry => entry.Shape!);
    }

    /// <summary>
    /// Its corners above the flowers that it may stand in, since they hide no more than its feet, and within its cell, since a
    /// beak that touches a wall is no beak hidden.
    /// </summary>
    private static Figure Pose(Vector3 facing)
    {
        var built = Lumenfold.Figures.Player.Build();
        built.Transform.LocalRotation = Quaternion.LookingAlong(facing);
        var shape = Drawn(built)!;
        float ankles = Of(BlockType.Flowers)!.Box.Max.Y;
        Vector3[] corners =
        [
            .. shape.Triangles.Where(corner => corner.Y > ankles && MathF.Max(MathF.Abs(corner.X), MathF.Abs(corner.Z)) < 0.5f)
                .Distinct(),
        ];
        var box = Bounds.Between(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        return new Figure(box, corners, [.. corners.Select(corner => Sight.Farthest(corner, shape.Triangles))], shape.Triangles);
    }

    private static Shape? Drawn(SceneObject built)
    {
        List<Vector3> triangles = [];
        foreach (var renderer in built.GetAllInChildren<Renderer>(includeInactive: true))
        {
            var place = renderer.Transform.WorldMatrix;
            foreach (var part in renderer.Mesh.Parts)
            {
                var vertices = part.Vertices;
                foreach (ushort index in part.Indices)
                    triangles.Add(Vector3.Transform(vertices[index].Position, place));
            }
        }

        return triangles.Count == 0 ? null
            : new Shape(Bounds.Between(triangles.Aggregate(Vector3.Min), triangles.Aggregate(Vector3.Max)), [.. triangles]);
    }

    /// <param name="Triangles">Three corners a triangle.</param>
    internal sealed record Shape(Bounds Box, Vector3[] Triangles);

    /// <param name="Corners">The points of the figure that must be seen.</param>
    /// <param name="Surfaces">How far the way from each corner to the camera runs inside the figure itself.</param>
    /// <param name="Triangles">All of it, feet and all, three corners a triangle.</param>
    internal sealed record Figure(Bounds Box, Vector3[] Corners, float[] Surfaces, Vector3[] Triangles);
}
