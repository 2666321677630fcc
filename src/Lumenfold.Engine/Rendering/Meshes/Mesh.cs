namespace Lumenfold.Engine.Rendering;

/// <summary>A shape that never changes. Make each once, with a <see cref="MeshBuilder"/>, and share it.</summary>
public sealed class Mesh
{
    /// <summary>How far, in pixels, a coarse shape may stray from the curve that it stands for: well under one.</summary>
    private const float MostStray = 0.4f;

    private readonly MeshPart[] parts;

    internal Mesh(MeshPart[] parts, Bounds bounds) => (this.parts, Bounds) = (parts, bounds);

    /// <summary>The cube of one cell, around the origin.</summary>
    public static Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

    /// <summary>One part for each material slot.</summary>
    public ReadOnlySpan<MeshPart> Parts => parts;

    /// <summary>The box around the shape, in its own units.</summary>
    public Bounds Bounds { get; }

    /// <summary>The same shape with fewer sides, drawn instead where this one is small on the screen.</summary>
    public Mesh? Coarse { get; private init; }

    /// <summary>The size on the screen, in pixels across its bounds from corner to corner, below which
    /// <see cref="Coarse"/> is drawn.</summary>
    public float CoarseBelow { get; private init; }

    /// <summary>
    /// The size on the screen, across a shape's bounds from corner to corner, below which a circle of
    /// <paramref name="radius"/> in it, drawn with <paramref name="sides"/> sides, strays by too little to be seen.
    /// </summary>
    public static float FacetsUnseenBelow(in Bounds bounds, float radius, int sides) =>
        StrayUnseenBelow(bounds, radius * (1 - MathF.Cos(MathF.PI / sides)));

    /// <summary>The same for a shape that strays by <paramref name="stray"/>, in its own units, from the true one.</summary>
    public static float StrayUnseenBelow(in Bounds bounds, float stray) => MostStray * bounds.Size.Length() / stray;

    /// <summary>
    /// This shape, drawn as <paramref name="coarse"/> where it is less than <paramref name="belowPixels"/> across on the
    /// screen. Software GL shades every vertex of every instance, and the many sides of a curve are lost on a small thing.
    /// </summary>
    public Mesh WithCoarse(Mesh coarse, float belowPixels)
    {
        // Materials go by a part's place, so a coarse shape with other parts would be painted wrongly.
        if (coarse.Parts.Length != parts.Length)
            throw new ArgumentException("A coarse shape needs as many parts as the shape itself.", nameof(coarse));

        return new Mesh(parts, Bounds) { Coarse = coarse, CoarseBelow = belowPixels };
    }

    /// <summary>
    /// The same, where none of the coarse shape's <paramref name="circles"/>, with the radius and number of sides that it
    /// draws each with, strays by enough to be seen.
    /// </summary>
    public Mesh WithCoarse(Mesh coarse, params ReadOnlySpan<(float Radius, int Sides)> circles)
    {
        float below = float.PositiveInfinity;
        foreach (var (radius, sides) in circles)
            below = MathF.Min(below, FacetsUnseenBelow(Bounds, radius, sides));

        return WithCoarse(coarse, below);
    }
}
