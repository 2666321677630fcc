using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>Instances of one mesh part: the work of a single draw call.</summary>
public sealed class Batch
{
    private readonly List<DrawInstance> instances = [];

    public MeshPart Part { get; private set; } = null!;

    public RenderTexture? Texture { get; private set; }

    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(instances);

    internal void Begin(MeshPart part, RenderTexture? texture)
    {
        (Part, Texture) = (part, texture);
        instances.Clear();
    }

    internal bool Takes(MeshPart part, RenderTexture? texture) => Part == part && Texture == texture;

    internal void Add(in DrawInstance instance) => instances.Add(instance);
}
