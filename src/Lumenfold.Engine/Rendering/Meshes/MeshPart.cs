namespace Lumenfold.Engine.Rendering;

/// <summary>The triangles of a mesh that share one material. They run clockwise, seen from outside.</summary>
public sealed class MeshPart(MeshVertex[] vertices, ushort[] indices)
{
    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    public ReadOnlySpan<ushort> Indices => indices;
}
