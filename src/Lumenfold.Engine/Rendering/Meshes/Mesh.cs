namespace Lumenfold.Engine.Rendering;

/// <summary>A shape that never changes. Make each once, with a <see cref="MeshBuilder"/>, and share it.</summary>
public sealed class Mesh
{
    private readonly MeshPart[] parts;

    internal Mesh(MeshPart[] parts, Bounds bounds) => (this.parts, Bounds) = (parts, bounds);

    /// <summary>The cube of one cell, around the origin.</summary>
    public static Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

    /// <summary>One part for each material slot.</summary>
    public ReadOnlySpan<MeshPart> Parts => parts;

    public Bounds Bounds { get; }
}
