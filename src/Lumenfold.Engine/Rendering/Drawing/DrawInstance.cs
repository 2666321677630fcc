using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>One drawing of a mesh part, laid out as the vertex shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawInstance
{
    // Each gives one coordinate of a point in the world, as its dot product with (x, y, z, 1) of the point in the mesh.
    public Vector4 ToWorldX;
    public Vector4 ToWorldY;
    public Vector4 ToWorldZ;

    public Color Color;

    /// <summary>From 0, shaded in three tones, to 1, the same on every side.</summary>
    public float Evenness;

    public float Glow;

    /// <summary>The number of a <see cref="Rendering.Pattern"/>.</summary>
    public float Pattern;

    public float PatternOffset;

    public readonly Vector3 Position => new(ToWorldX.W, ToWorldY.W, ToWorldZ.W);
}
