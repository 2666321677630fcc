using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>Values that steer all shading, by name. Lists are copied; what was never written reads as zero or empty.</summary>
public sealed class ShaderGlobals
{
    private readonly Dictionary<string, float[]> values = [];

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => SetFloats(name, [value]);

    public void SetVector(string name, Vector4 value) => SetVectors(name, [value]);

    public void SetVectors(string name, ReadOnlySpan<Vector4> list) => SetFloats(name, MemoryMarshal.Cast<Vector4, float>(list));

    /// <summary>Copies the list. Writing a list of the same length again allocates nothing.</summary>
    public void SetFloats(string name, ReadOnlySpan<float> list)
    {
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out _);
        if (stored?.Length != list.Length)
            stored = new float[list.Length];

        list.CopyTo(stored);
    }

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => GetFloats(name) is [var first, ..] ? first : 0;

    public Vector4 GetVector(string name) => GetVectors(name) is [var first, ..] ? first : Vector4.Zero;

    public ReadOnlySpan<Vector4> GetVectors(string name) => MemoryMarshal.Cast<float, Vector4>(GetFloats(name));

    /// <summary>The stored list itself, not a copy: it changes with the next write of the same length.</summary>
    public ReadOnlySpan<float> GetFloats(string name) => values.GetValueOrDefault(name);
}
