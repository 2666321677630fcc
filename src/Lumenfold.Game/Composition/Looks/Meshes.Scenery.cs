namespace Lumenfold;

// Scenery stands on the floor of its cell, or floats in its middle.
public static partial class Meshes
{
    /// <summary>Two points on a prism; where they meet, a lid would only be hidden inside.</summary>
    public static Mesh Crystal { get; } = new MeshBuilder()
        .Lathe(6, Ends.None, (-0.55f, 0), (-0.25f, 0.2f), (0.25f, 0.2f))
        .Shaded(1.3f).Lathe(6, Ends.None, (0.25f, 0.2f), (0.55f, 0))
        .Build();

    public static Mesh Bar { get; } = new MeshBuilder().Box(Vector3.Up * 0.5f, new Vector3(0.22f, 1, 0.22f)).Build();

    /// <summary>Four flat plates, which lie on a block: their undersides are never seen.</summary>
    public static Mesh Tile { get; } = new[] { Vector3.Left, Vector3.Forward, Vector3.Right, Vector3.Back }
        .Aggregate(new MeshBuilder(), (mesh, side) => mesh.Prism(side * 0.24f, 0.17f, 0.17f, 0.012f, 4, Ends.Top))
        .Build();

    /// <summary>Round, so that nobody takes it for a spike. The trunk's ends are in the ground and in the crown.</summary>
    public static Mesh Tree { get; } = new MeshBuilder()
        .Shaded(0.75f).Lathe(6, Ends.None, (0, 0.09f), (0.4f, 0.06f))
        .NextPart().Shaded(0.84f).Lathe(7, Ends.Top, (0.34f, 0.2f), (0.52f, 0.42f), (0.82f, 0.42f), (1.06f, 0.26f), (1.14f, 0.08f))
        .Build();

    public static Mesh Cloud { get; } = new MeshBuilder()
        .Placed(FacingTheCamera).Puffs((-0.85f, 0.42f), (-0.15f, 0.74f), (0.7f, 0.52f))
        .Build();

    /// <summary>The two sides of a column on which stripes point down. It has no lid, so a stack shows no seams.</summary>
    public static Mesh Stream { get; } = new MeshBuilder().Shaded(1.25f)
        .Face(new(0.3f, -0.5f, -0.3f), new(0.3f, 0.5f, -0.3f), new(0.3f, 0.5f, 0.3f), new(0.3f, -0.5f, 0.3f))
        .Face(new(0.3f, -0.5f, 0.3f), new(0.3f, 0.5f, 0.3f), new(-0.3f, 0.5f, 0.3f), new(-0.3f, -0.5f, 0.3f))
        .Build();

    /// <summary>Three flowers, low enough to walk over.</summary>
    public static Mesh Flowers { get; } = new MeshBuilder()
        .Shaded(0.8f).Stems().NextPart().Shaded(1.6f).Blossoms()
        .Build();

    /// <summary>
    /// On the side of the cell that faces the camera, and at its corners to the left and the right, where they show beside a
    /// figure that stands in the bed or before its feet: flowers that leave with their floor warn the figure on it, even
    /// when the floor is a single cell.
    /// </summary>
    private static (Vector3 Foot, float Height)[] FlowerBed =>
        [(new(-0.41f, 0, 0.4f), 0.26f), (new(-0.38f, 0, -0.22f), 0.15f), (new(0.4f, 0, -0.41f), 0.22f)];

    /// <summary>Adds half discs on one base line, as strips that never overlap, since they are seen through.</summary>
    private static MeshBuilder Puffs(this MeshBuilder mesh, params (float X, float Radius)[] puffs)
    {
        const int Strips = 64;
        var (left, right) = (puffs[0].X - puffs[0].Radius, puffs[^1].X + puffs[^1].Radius);
        for (int strip = 0; strip < Strips; strip++)
            mesh.Face(Crown(strip) with { Y = 0 }, Crown(strip), Crown(strip + 1), Crown(strip + 1) with { Y = 0 });

        return mesh;

        Vector3 Crown(int edge)
        {
            float x = float.Lerp(left, right, Ease.InOut((float)edge / Strips));
            float heightSquared = puffs.Max(puff => puff.Radius * puff.Radius - (x - puff.X) * (x - puff.X));
            return new Vector3(x, MathF.Sqrt(MathF.Max(0, heightSquared)), 0);
        }
    }

    // A stem ends in the ground and in its blossom, and the camera, which always looks down, never sees a blossom's underside.
    private static MeshBuilder Stems(this MeshBuilder mesh) => FlowerBed.Aggregate(
        mesh, (_, flower) => mesh.Prism(flower.Foot + Vector3.Up * flower.Height / 2, 0.02f, 0.02f, flower.Height, 4, Ends.None));

    private static MeshBuilder Blossoms(this MeshBuilder mesh) => FlowerBed.Aggregate(
        mesh, (_, flower) => mesh.Prism(flower.Foot + Vector3.Up * flower.Height, 0.03f, 0.085f, 0.07f, 6, Ends.Top));
}
