/*
 * Holds the particle styles that FigureLooks combines with a material or the body's renderer to
 * make emitters. A pair such as Lifetime or Rise gives the low and high end of a range, and what a
 * style leaves out keeps ParticleStyle's default. The styles are shared, so a variant should be a
 * copy made using with.
 */
namespace Lumenfold;

/// <summary>The styles of the figure's particles.</summary>
public static class FigureParticles
{
    /// <summary>
    /// Strong drag and a life of at most 0.36 keep the puff small and near the feet.
    /// </summary>
    public static ParticleStyle Dust { get; } = new(Mesh.Cube)
    {
        Lifetime = (0.22f, 0.36f),
        Size = (0.07f, 0.12f),
        Radius = 0.2f,
        Spread = (1, 2),
        Rise = (0.5f, 1.4f),
        Drag = 6,
        Spin = 300,
    };

    /// <summary>One ring that spreads over the ground and fades.</summary>
    public static ParticleStyle Ripple { get; } = new(FigureMeshes.Halo)
    {
        Capacity = 4,
        Lifetime = (0.4f, 0.4f),
        SizeOverLife = Curve.Linear((0, 0.35f), (0.2f, 0.72f), (0.5f, 0.98f), (1, 1.15f)),
        OpacityOverLife = Curve.Linear((0.3f, 1), (1, 0)),
    };

    public static ParticleStyle Sparkles { get; } = new(Meshes.Gem)
    {
        Lifetime = (0.35f, 0.6f),
        Size = (0.22f, 0.38f),
        Radius = 0.2f,
        Spread = (3, 5),
        Rise = (1.5f, 5),
        Drag = 5.5f,
        Spin = 260,
    };

    /// <summary>They drift up around a figure that keeps time.</summary>
    public static ParticleStyle Motes { get; } = new(Meshes.Gem)
    {
        Lifetime = (0.7f, 1.2f),
        Size = (0.16f, 0.28f),
        Radius = 0.5f,
        Spread = (0.05f, 0.4f),
        Rise = (0.8f, 1.8f),
        SizeOverLife = Curve.Linear((0, 0), (0.15f, 1), (1, 0)),
    };

    /// <summary>
    /// The strongest gravity of these styles pulls the pieces down soon after they burst out.
    /// </summary>
    public static ParticleStyle Shards { get; } = new(Mesh.Cube)
    {
        Lifetime = (0.5f, 0.9f),
        Size = (0.09f, 0.21f),
        Radius = 0.12f,
        Spread = (1.5f, 5.5f),
        Rise = (1.5f, 7),
        Gravity = 9,
        Drag = 2.2f,
        Spin = 520,
    };

    /// <summary>
    /// The wing's mesh at half to three quarters of its size, with weak gravity and high drag so
    /// that it floats.
    /// </summary>
    public static ParticleStyle Feathers { get; } = new(FigureMeshes.Wing)
    {
        Lifetime = (0.7f, 1.1f),
        Size = (0.5f, 0.75f),
        Radius = 0.2f,
        Spread = (1, 2.4f),
        Rise = (1, 3),
        Gravity = 1.4f,
        Drag = 4,
        Spin = 200,
    };

    /// <summary>
    /// The fastest rise and the longest life here, for a high shower.
    /// </summary>
    public static ParticleStyle Confetti { get; } = new(Meshes.Gem)
    {
        Lifetime = (0.9f, 1.5f),
        Size = (0.2f, 0.4f),
        Spread = (1, 5),
        Rise = (5, 10),
        Gravity = 3.2f,
        Drag = 2.6f,
        Spin = 420,
    };
}
