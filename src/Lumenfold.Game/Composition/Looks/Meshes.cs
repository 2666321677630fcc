namespace Lumenfold;

/// <summary>The shapes of the blocks. A cube fills its cell; a feature stands on the origin, to be set on top of one.</summary>
public static partial class Meshes
{
    /// <summary>The height at which an arch's posts end and its bow begins.</summary>
    private const float ArchSpring = 0.95f;

    private static readonly Vector3[] Corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];

    private static Matrix4x4 FacingTheCamera =>
        Matrix4x4.CreateRotationY(MathF.Atan2(CameraRig.LineOfSight.X, CameraRig.LineOfSight.Z));

    public static Mesh SpikeCube { get; } = Glyph.Teeth.OnSides(Cube(0.74f).Shaded(1)).Build();

    public static Mesh Spikes { get; } = AtCorners(
        new MeshBuilder().Shaded(1.06f),
        (mesh, corner) => mesh.Taper(corner * 0.24f + Vector3.Up * 0.24f, new Vector3(0.42f, 0.48f, 0.42f), 0)).Build();

    public static Mesh JumpCube { get; } = Glyph.Chevrons.OnSides(Cube(0.8f).Shaded(1.55f)).Build();

    /// <summary>How high the plate's top stands above its origin, at rest on a block.</summary>
    public const float JumpPlateTop = 0.1225f;

    /// <summary>Half the width of the plate.</summary>
    public const float JumpPlateReach = 0.42f;

    /// <summary>The plate, with the piston that shows under it when it springs up.</summary>
    public static Mesh JumpPlate { get; } = new MeshBuilder()
        .Shaded(0.55f).Prism(Vector3.Down * 0.25f, 0.16f, 0.16f, 0.6f, 10)
        .Shaded(1.1f).Taper(Vector3.Up * 0.075f, new Vector3(JumpPlateReach * 2, 0.07f, JumpPlateReach * 2), 1)
        .Shaded(1.6f).Prism(Vector3.Up * (JumpPlateTop - 0.0075f), 0.27f, 0.26f, 0.015f, 20)
        .Build();

    /// <summary>With fewer sides to its rings where it is small on the screen, as it is in the hub.</summary>
    public static Mesh Checkpoint { get; } =
        CheckpointOf(Glyph.Ring, 24).WithCoarse(CheckpointOf(Glyph.RingOf(14), 18), (0.27f, 14), (0.45f, 18));

    /// <summary>
    /// An arch on a threshold, facing the camera, and, as its second part, the cube under them. In one colour the two would
    /// look like a padlock.
    /// </summary>
    public static Mesh Gate { get; } = GateOf(12).WithCoarse(GateOf(9), (0.5f, 18));

    /// <summary>A line of light in the arch's shape, which swells to fill it.</summary>
    public static Mesh GateRipple { get; } = GateRippleOf(12).WithCoarse(GateRippleOf(9), (0.43f, 18));

    /// <summary>Eight loose stones around a dark core.</summary>
    public static Mesh Rubble { get; } = AtCorners(Cube(0.4f, size: 0.8f), (mesh, corner) => mesh
        .Shaded(1.12f + corner.X * corner.Z * 0.05f).Box(corner * 0.245f + Vector3.Up * 0.275f, new Vector3(0.43f, 0.45f, 0.43f))
        .Shaded(1.06f - corner.X * corner.Z * 0.05f).Box(corner * 0.24f + Vector3.Down * 0.22f, new Vector3(0.42f))).Build();

    /// <summary>Two pyramids base to base, where their lids would only be hidden inside.</summary>
    public static Mesh Gem { get; } = new MeshBuilder()
        .Prism(Vector3.Down * 0.16f, 0, 0.25f, 0.32f, 4, Ends.None)
        .Shaded(1.25f).Prism(Vector3.Up * 0.16f, 0.25f, 0, 0.32f, 4, Ends.None)
        .Build();

    /// <summary>A cube with a button, and, as its second part, a sign on the button and on every side.</summary>
    public static Mesh Switch(Glyph sign)
    {
        var body = Cube(0.85f).Shaded(0.5f).Taper(Vector3.Up * 0.53f, new Vector3(0.84f, 0.06f, 0.84f), 0.92f);
        return sign.OnTop(sign.OnSides(body.NextPart().Shaded(1)), 0.56f).Build();
    }

    private static Mesh CheckpointOf(Glyph ring, int sides) => ring.OnSides(Cube(0.92f).Shaded(1.6f))
        .Ring(Vector3.Up * 0.53f, 0.33f, 0.45f, 0.06f, sides, underside: false)
        .Build();

    /// <summary>An arch whose bow has <paramref name="steps"/> sides.</summary>
    private static Mesh GateOf(int steps) => new MeshBuilder()
        .Box(Vector3.Up * 0.43f, new Vector3(1.02f, 0.16f, 1.02f))
        .Placed(FacingTheCamera * Matrix4x4.CreateTranslation(0, 0.5f, 0))
        .Shaded(1).Arch(0.39f, 0.5f, depth: 0.14f, steps)
        .Shaded(1.9f).Arch(0.345f, 0.39f, depth: 0.1f, steps)
        .NextPart().Placed(Matrix4x4.Identity).Shaded(1).Box(Vector3.Zero, Vector3.One)
        .Build();

    private static Mesh GateRippleOf(int steps) => new MeshBuilder()
        .Placed(Matrix4x4.CreateTranslation(0, 0, 0.04f) * FacingTheCamera)
        .Shaded(1.3f).Arch(0.34f, 0.43f, depth: 0.01f, steps)
        .Build();

    private static MeshBuilder Cube(float shade, float size = 1) =>
        new MeshBuilder().Shaded(shade).Box(Vector3.Zero, new Vector3(size));

    private static MeshBuilder AtCorners(MeshBuilder mesh, Func<MeshBuilder, Vector3, MeshBuilder> add) =>
        Corners.Aggregate(mesh, add);

    /// <summary>An upright outline from the left foot over a half circle to the right foot.</summary>
    private static Vector3[] ArchOutline(float radius, float z, int steps) =>
    [
        new(-radius, 0, z),
        .. Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(step / (float)steps))
            .Select(angle => new Vector3(-angle.CosPi * radius, ArchSpring + angle.SinPi * radius, z)),
        new(radius, 0, z),
    ];

    private static MeshBuilder Arch(this MeshBuilder mesh, float inner, float outer, float depth, int steps)
    {
        Vector3[][] edges =
        [
            ArchOutline(inner, 0, steps), ArchOutline(outer, 0, steps),
            ArchOutline(outer, depth, steps), ArchOutline(inner, depth, steps),
        ];
        for (int side = 0; side < edges.Length; side++)
        {
            var (from, to) = (edges[side], edges[(side + 1) % edges.Length]);
            for (int i = 1; i < from.Length; i++)
                mesh.Face(from[i - 1], to[i - 1], to[i], from[i]);
        }

        return mesh;
    }
}
