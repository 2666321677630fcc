namespace Lumenfold;

// Scenery stands on the floor of its cell, or floats in its middle.
public static partial class Meshes
{
    public static Mesh Crystal { get; } = new MeshBuilder()
        .Lathe(6, (-0.55f, 0), (-0.25f, 0.2f), (0.25f, 0.2f)).Shaded(1.3f).Lathe(6, (0.25f, 0.2f), (0.55f, 0))
        .Build();

    public static Mesh Bar { get; } = new MeshBuilder().Box(Vector3.Up * 0.5f, new Vector3(0.22f, 1, 0.22f)).Build();

    public static Mesh Tile { get; } = new MeshBuilder().Box(Vector3.Up * 0.005f, new Vector3(0.74f, 0.01f, 0.74f)).Build();

    /// <summary>Round, so that nobody takes it for a spike.</summary>
    public static Mesh Tree { get; } = new MeshBuilder()
        .Shaded(0.55f).Lathe(6, (0, 0.09f), (0.4f, 0.06f))
        .Shaded(1.05f).Lathe(7, (0.34f, 0.2f), (0.52f, 0.42f), (0.82f, 0.42f), (1.06f, 0.26f), (1.14f, 0.08f))
        .Build();

    public static Mesh Cloud { get; } = new MeshBuilder()
        .Shaded(1.07f).Box(Vector3.Zero, new Vector3(2.4f, 0.36f, 1))
        .Shaded(1.11f).Box(new Vector3(-0.2f, 0.36f, 0), new Vector3(1.2f, 0.36f, 0.8f))
        .Build();

    /// <summary>Three flowers, low enough to walk over.</summary>
    public static Mesh Flowers { get; } = new MeshBuilder()
        .Shaded(1.2f).Stems().NextPart().Shaded(1.2f).Blossoms()
        .Build();

    private static (Vector3 Foot, float Height)[] FlowerBed =>
        [(new(-0.3f, 0, 0.28f), 0.26f), (new(0.3f, 0, 0.32f), 0.18f), (new(0.33f, 0, -0.27f), 0.22f)];

    private static MeshBuilder Stems(this MeshBuilder mesh) => FlowerBed.Aggregate(
        mesh, (_, flower) => mesh.Prism(flower.Foot + Vector3.Up * flower.Height / 2, 0.02f, 0.02f, flower.Height, 4));

    private static MeshBuilder Blossoms(this MeshBuilder mesh) => FlowerBed.Aggregate(
        mesh, (_, flower) => mesh.Prism(flower.Foot + Vector3.Up * flower.Height, 0.03f, 0.085f, 0.07f, 6));
}
