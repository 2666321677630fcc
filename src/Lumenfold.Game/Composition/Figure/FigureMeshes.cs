namespace Lumenfold;

/// <summary>The figure is a round little bird that looks along z. Its tail, beak and feet have a colour of their own.</summary>
public static class FigureMeshes
{
    /// <summary>The widest of the body, which is a little heavier below.</summary>
    private const float Girth = 0.35f * 1.1f;

    private static readonly Matrix4x4 PointForward = Matrix4x4.CreateRotationX(MathF.PI / 2);

    /// <summary>
    /// Lathed with 22 sides and 12 rings, or 16 and 9 where it is small on the screen, as in the hub. The rings step along
    /// its outline from pole to pole as sides would around a circle of twice as many and a bit.
    /// </summary>
    public static Mesh Body { get; } = BodyOf(22, 12).WithCoarse(BodyOf(16, 9), (Girth, 16), (Girth, 2 * 9));

    /// <summary>White with black pupils, so that they show on a body of any colour.</summary>
    public static Mesh Eyes { get; } = EyesOf(12).WithCoarse(EyesOf(9), (EyeRadius, 9));

    /// <summary>Hangs from its shoulder at the origin.</summary>
    public static Mesh Wing { get; } = new MeshBuilder()
        .Shaded(1.16f).Placed(Matrix4x4.CreateRotationX(MathF.PI + 0.5f))
        .Taper(Vector3.Up * 0.11f, new Vector3(0.07f, 0.26f, 0.24f), 0.35f)
        .Build();

    public static Mesh Shadow { get; } = new MeshBuilder().Prism(Vector3.Zero, 0.36f, 0.36f, 0, 20).Build();

    /// <summary>A thin ring of radius 1 that lies flat.</summary>
    public static Mesh Halo { get; } = new MeshBuilder().Ring(Vector3.Zero, 0.88f, 1, 0.01f, 32).Build();

    /// <summary>The white's radius, stretched along the eye's axis.</summary>
    private static float EyeRadius => 0.102f * 1.2f;

    private static Mesh BodyOf(int sides, int rings) => new MeshBuilder()
        .Lathe(sides, [.. Enumerable.Range(1, rings).Select(ring => Outline(ring, rings))])
        .NextPart()
        .TailFeather(-0.5f).TailFeather(0).TailFeather(0.5f)
        .Placed(PointForward * Matrix4x4.CreateTranslation(0, 0, 0.42f)).Prism(Vector3.Zero, 0.105f, 0, 0.2f, 8)
        .Placed(Matrix4x4.Identity)
        .Box(new Vector3(-0.13f, -0.335f, 0.07f), new Vector3(0.13f, 0.07f, 0.28f))
        .Box(new Vector3(0.13f, -0.335f, 0.07f), new Vector3(0.13f, 0.07f, 0.28f))
        .Build();

    private static Mesh EyesOf(int sides) => new MeshBuilder().Eye(-0.56f, sides).Eye(0.56f, sides).Build();

    /// <summary>One of the rings from the bottom to the top of a ball that is a little heavier below.</summary>
    private static (float Height, float Radius) Outline(int ring, int rings)
    {
        var (sin, cos) = float.SinCosPi(ring / (rings + 0.3f));
        return (-0.33f * cos, 0.35f * sin * (1 + 0.1f * cos));
    }

    private static MeshBuilder TailFeather(this MeshBuilder mesh, float fan) => mesh
        .Placed(Matrix4x4.CreateRotationZ(fan) * Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(0, -0.1f, -0.3f))
        .Lathe(6, (0, 0.02f), (0.2f, 0.055f), (0.29f, 0));

    // The white's inner end lies in the body, and the pupil's in the white.
    private static MeshBuilder Eye(this MeshBuilder mesh, float bearing, int sides) => mesh
        .Placed(Matrix4x4.CreateScale(1, 1, 1.2f) * Matrix4x4.CreateRotationX(MathF.PI / 2 - 0.3f)
            * Matrix4x4.CreateTranslation(0, 0, 0.315f) * Matrix4x4.CreateRotationY(bearing))
        .Shaded(2).Lathe(sides, Ends.Top, (-0.01f, 0.102f), (0.024f, 0.088f))
        .Shaded(0.1f).Lathe(sides, Ends.Top, (0.02f, 0.068f), (0.04f, 0.052f), (0.048f, 0.02f))
        .Shaded(2).Prism(new Vector3(0.02f, 0.047f, -0.022f), 0.019f, 0.017f, 0.008f, 8);
}
