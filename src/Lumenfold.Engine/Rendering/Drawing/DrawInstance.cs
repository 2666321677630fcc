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

    /// <summary>The colour with every tint, palette and flash applied, before the light.</summary>
    public Color Color;

    /// <summary>From 0, shaded in three tones, to 1, the same on every side.</summary>
    public float Evenness;

    /// <summary>From 0 to 1, as the <see cref="Material.Glow"/> that it was drawn with.</summary>
    public float Glow;

    /// <summary>The number of a <see cref="Rendering.Pattern"/>.</summary>
    public float Pattern;

    /// <summary>How far the pattern is shifted: the sum of the material's two texture offsets.</summary>
    public float PatternOffset;

    public readonly Vector3 Position => new(ToWorldX.W, ToWorldY.W, ToWorldZ.W);
}
