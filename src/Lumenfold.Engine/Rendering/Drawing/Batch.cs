using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>Instances of one mesh part: the work of a single draw call.</summary>
public sealed class Batch<T>
{
    private readonly List<T> instances = [];

    public MeshPart Part { get; private set; } = null!;

    /// <summary>
    /// Valid until the draw lists are built again, which reuses the memory: read it while drawing, and keep none of it.
    /// </summary>
    public ReadOnlySpan<T> Instances => CollectionsMarshal.AsSpan(instances);

    internal void Begin(MeshPart part)
    {
        Part = part;
        instances.Clear();
    }

    internal void Add(in T instance) => instances.Add(instance);
}
