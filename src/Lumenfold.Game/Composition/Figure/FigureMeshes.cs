namespace Lumenfold;

/// <summary>The figure is a round little bird that looks along z. Its beak and feet are a second part, in a colour of their own.</summary>
public static class FigureMeshes
{
    private const int Sides = 14;

    private static readonly Matrix4x4 PointForward = Matrix4x4.CreateRotationX(MathF.PI / 2);

    public static Mesh Body { get; } = new MeshBuilder()
        .Lathe(Sides, (-0.31f, 0.14f), (-0.24f, 0.27f), (-0.1f, 0.345f), (0.06f, 0.34f), (0.2f, 0.28f), (0.29f, 0.17f), (0.32f, 0.06f))
        .Shaded(0.86f).Placed(Matrix4x4.CreateRotationX(-1) * Matrix4x4.CreateTranslation(0, -0.03f, -0.38f))
        .Taper(Vector3.Zero, new Vector3(0.1f, 0.26f, 0.08f), 1.9f)
        .NextPart().Shaded(1)
        .Placed(PointForward * Matrix4x4.CreateTranslation(0, 0, 0.42f)).Prism(Vector3.Zero, 0.1f, 0, 0.22f, 4)
        .Placed(Matrix4x4.Identity)
        .Box(new Vector3(-0.13f, -0.335f, 0.07f), new Vector3(0.13f, 0.07f, 0.28f))
        .Box(new Vector3(0.13f, -0.335f, 0.07f), new Vector3(0.13f, 0.07f, 0.28f))
        .Build();

    /// <summary>White with black pupils, so that they show on a body of any colour.</summary>
    public static Mesh Eyes { get; } = new MeshBuilder().Eye(-0.72f).Eye(0.72f).Build();

    /// <summary>Hangs from its shoulder at the origin.</summary>
    public static Mesh Wing { get; } = new MeshBuilder()
        .Shaded(0.84f).Placed(Matrix4x4.CreateRotationX(MathF.PI + 0.5f))
        .Taper(Vector3.Up * 0.11f, new Vector3(0.07f, 0.26f, 0.24f), 0.35f)
        .Build();

    public static Mesh Shadow { get; } = new MeshBuilder().Prism(Vector3.Zero, 0.36f, 0.36f, 0, 20).Build();

    /// <summary>A thin ring of radius 1 that lies flat.</summary>
    public static Mesh Halo { get; } = new MeshBuilder().Ring(Vector3.Zero, 0.88f, 1, 0.01f, 32).Build();

    private static MeshBuilder Eye(this MeshBuilder mesh, float bearing) => mesh
        .Placed(PointForward * Matrix4x4.CreateTranslation(0, 0, 0.31f) * Matrix4x4.CreateRotationY(bearing))
        .Shaded(2).Prism(Vector3.Zero, 0.115f, 0.1f, 0.08f, 12)
        .Shaded(0.08f).Prism(Vector3.Up * 0.03f, 0.075f, 0.058f, 0.07f, 12);
}
