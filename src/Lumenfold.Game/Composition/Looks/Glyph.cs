namespace Lumenfold;

/// <summary>A flat sign for the faces of a block: convex patches, clockwise, within the unit square around the origin.</summary>
public sealed class Glyph(params Vector2[][] patches)
{
    /// <summary>How far a sign stands off its face, so that the two never fight over a pixel.</summary>
    private const float Relief = 0.006f;

    public static Glyph Chevrons { get; } = new([.. Chevron(0.04f), .. Chevron(-0.2f)]);

    public static Glyph Ring { get; } = RingOf(20);

    public static Glyph Plus { get; } = new(Bar(0.28f, 0.08f), Bar(0.08f, 0.28f));

    public static Glyph Minus { get; } = new(Bar(0.28f, 0.08f));

    public static Glyph Hourglass { get; } = new(
        [new(-0.26f, 0.27f), new(0.26f, 0.27f), new(0, -0.02f)], [new(0.26f, -0.27f), new(-0.26f, -0.27f), new(0, 0.02f)]);

    public static Glyph Forward { get; } = new(Arrowhead(-0.26f), Arrowhead(0.02f));

    public static Glyph Diamond { get; } = new([[new(0, 0.26f), new(0.2f, 0), new(0, -0.26f), new(-0.2f, 0)]]);

    /// <summary>A row of teeth that hang from the upper edge.</summary>
    public static Glyph Teeth { get; } = new([.. Enumerable.Range(0, 3).Select(tooth => Tooth(tooth / 3f - 0.5f, 1 / 3f))]);

    /// <summary>A ring of <paramref name="sides"/> patches, 0.27 across.</summary>
    public static Glyph RingOf(int sides) => new([.. Enumerable.Range(0, sides).Select(side => RingPatch(side, sides))]);

    /// <summary>Puts the sign on the four sides of the unit cube.</summary>
    public MeshBuilder OnSides(MeshBuilder mesh)
    {
        for (int side = 0; side < 4; side++)
            Draw(mesh, Matrix4x4.CreateTranslation(0, 0, -0.5f - Relief) * Matrix4x4.CreateRotationY(side * MathF.PI / 2));

        return mesh;
    }

    /// <summary>Lays the sign flat on a surface at a height.</summary>
    public MeshBuilder OnTop(MeshBuilder mesh, float height) =>
        Draw(mesh, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, height + Relief, 0));

    private static Vector2[] Bar(float x, float y) => [new(-x, -y), new(-x, y), new(x, y), new(x, -y)];

    private static Vector2[] Arrowhead(float x) => [new(x, -0.25f), new(x, 0.25f), new(x + 0.29f, 0)];

    private static Vector2[] Tooth(float x, float width) => [new(x, 0.5f), new(x + width, 0.5f), new(x + width / 2, 0.16f)];

    private static Vector2[][] Chevron(float y) =>
    [
        [new(-0.27f, y - 0.1f), new(-0.27f, y + 0.03f), new(0, y + 0.25f), new(0, y + 0.12f)],
        [new(0, y + 0.12f), new(0, y + 0.25f), new(0.27f, y + 0.03f), new(0.27f, y - 0.1f)],
    ];

    private static Vector2[] RingPatch(int side, int sides)
    {
        var (from, to) = (Spoke(side), Spoke(side + 1));
        return [from * 0.16f, from * 0.27f, to * 0.27f, to * 0.16f];

        Vector2 Spoke(int index) => new(MathF.Sin(MathF.Tau * index / sides), MathF.Cos(MathF.Tau * index / sides));
    }

    private MeshBuilder Draw(MeshBuilder mesh, Matrix4x4 placement)
    {
        mesh.Placed(placement);
        foreach (var patch in patches)
            mesh.Face(Array.ConvertAll(patch, corner => new Vector3(corner, 0)));

        return mesh.Placed(Matrix4x4.Identity);
    }
}
