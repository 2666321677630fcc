namespace Lumenfold;

/// <summary>The shapes of the blocks. A cube fills its cell; a feature stands on the origin, to be set on top of one.</summary>
public static partial class Meshes
{
    private const float GateHeight = 1.3f;

    private static readonly Vector3[] Corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];

    public static Mesh SpikeCube { get; } = Glyph.Teeth.OnSides(Cube(0.78f).Shaded(1.05f)).Build();

    public static Mesh Spikes { get; } = AtCorners(
        new MeshBuilder().Shaded(1.12f),
        (mesh, corner) => mesh.Taper(corner * 0.24f + Vector3.Up * 0.24f, new Vector3(0.42f, 0.48f, 0.42f), 0)).Build();

    public static Mesh JumpCube { get; } = Glyph.Chevrons.OnSides(Cube(0.8f).Shaded(1.55f)).Build();

    /// <summary>The plate, with the piston that shows under it when it springs up.</summary>
    public static Mesh JumpPlate { get; } = new MeshBuilder()
        .Shaded(0.55f).Prism(Vector3.Down * 0.25f, 0.16f, 0.16f, 0.6f, 10)
        .Shaded(1.1f).Taper(Vector3.Up * 0.075f, new Vector3(0.84f, 0.07f, 0.84f), 1)
        .Shaded(1.6f).Prism(Vector3.Up * 0.115f, 0.27f, 0.26f, 0.015f, 20)
        .Build();

    public static Mesh Checkpoint { get; } = Glyph.Ring.OnSides(Cube(0.92f).Shaded(1.6f))
        .Ring(Vector3.Up * 0.53f, 0.33f, 0.45f, 0.06f, 24)
        .Build();

    /// <summary>A cube under four posts and their lintels, open to a figure from every side.</summary>
    public static Mesh Gate { get; } = AtCorners(
            Glyph.Diamond.OnSides(Cube(0.95f).Shaded(1.7f)).Shaded(1.2f),
            (mesh, corner) => mesh.Box(corner * 0.46f + Vector3.Up * (0.5f + GateHeight / 2), new Vector3(0.08f, GateHeight, 0.08f)))
        .Frame(0.5f + GateHeight, 1, 0.1f)
        .Build();

    public static Mesh Beam { get; } =
        new MeshBuilder().Box(Vector3.Up * GateHeight / 2, new Vector3(0.86f, GateHeight - 0.02f, 0.86f)).Build();

    /// <summary>Eight loose stones.</summary>
    public static Mesh Rubble { get; } = AtCorners(new MeshBuilder(), (mesh, corner) => mesh
        .Shaded(1.12f + corner.X * corner.Z * 0.1f).Box(corner * 0.26f + Vector3.Up * 0.27f, new Vector3(0.43f))
        .Shaded(1.02f - corner.X * corner.Z * 0.1f).Box(corner * 0.25f + Vector3.Down * 0.24f, new Vector3(0.4f))).Build();

    public static Mesh Gem { get; } = new MeshBuilder()
        .Prism(Vector3.Down * 0.16f, 0, 0.25f, 0.32f, 4)
        .Shaded(1.25f).Prism(Vector3.Up * 0.16f, 0.25f, 0, 0.32f, 4)
        .Build();

    /// <summary>A cube with a button, and, as its second part, a sign on the button and on every side.</summary>
    public static Mesh Switch(Glyph sign)
    {
        var body = Cube(0.85f).Shaded(0.5f).Taper(Vector3.Up * 0.53f, new Vector3(0.84f, 0.06f, 0.84f), 0.92f);
        return sign.OnTop(sign.OnSides(body.NextPart().Shaded(1)), 0.56f).Build();
    }

    /// <summary>Adds a solid of revolution, from its radii at ascending heights.</summary>
    public static MeshBuilder Lathe(this MeshBuilder mesh, int sides, params (float Height, float Radius)[] profile)
    {
        foreach (var (low, high) in profile.Zip(profile.Skip(1)))
            mesh.Prism(Vector3.Up * (low.Height + high.Height) / 2, low.Radius, high.Radius, high.Height - low.Height, sides);

        return mesh;
    }

    private static MeshBuilder Cube(float shade) => new MeshBuilder().Shaded(shade).Box(Vector3.Zero, Vector3.One);

    private static MeshBuilder AtCorners(MeshBuilder mesh, Func<MeshBuilder, Vector3, MeshBuilder> add) => Corners.Aggregate(mesh, add);

    /// <summary>Adds a square of four bars that lies flat.</summary>
    private static MeshBuilder Frame(this MeshBuilder mesh, float height, float width, float thickness)
    {
        float reach = (width - thickness) / 2;
        foreach (float side in (float[])[-reach, reach])
        {
            mesh.Box(new Vector3(side, height, 0), new Vector3(thickness, thickness, width));
            mesh.Box(new Vector3(0, height, side), new Vector3(width, thickness, thickness));
        }

        return mesh;
    }
}
