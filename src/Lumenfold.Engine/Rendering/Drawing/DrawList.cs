namespace Lumenfold.Engine.Rendering;

/// <summary>What one camera sees in one frame.</summary>
public sealed class DrawList
{
    public Camera Camera { get; private set; } = null!;

    public CameraView View { get; private set; }

    /// <summary>How many mesh parts are in sight.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a mesh, unless it is out of sight. <paramref name="tint"/> multiplies its colour and opacity.</summary>
    public void Add(Mesh mesh, Material material, in Matrix4x4 world, Color? tint = null)
    {
        if (View.Sees(View.ToView(mesh.Bounds.Transformed(world))))
            Count += mesh.Parts.Length;
    }

    internal void Begin(Camera camera) => (Camera, View, Count) = (camera, camera.View, 0);

    internal void Add(Renderer renderer) => Add(renderer.Mesh, renderer.Material, renderer.Transform.WorldMatrix);
}
