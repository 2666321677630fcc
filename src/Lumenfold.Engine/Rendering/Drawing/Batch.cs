using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>Instances of one mesh part: the work of a single draw call.</summary>
public sealed class Batch
{
    private readonly List<DrawInstance> instances = [];

    public MeshPart Part { get; private set; } = null!;

    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(instances);

    internal void Begin(MeshPart part)
    {
        Part = part;
        instances.Clear();
    }

    internal void Add(in DrawInstance instance) => instances.Add(instance);
}
