using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>An instance that the edges of palette regions run through, laid out as the vertex shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CutInstance
{
    public const int MostCoats = 3;

    public DrawInstance Beneath;

    /// <summary>Later ones lie on top.</summary>
    public CoatArray Coats;

    /// <summary>
    /// Room for <see cref="MostCoats"/> coats in the instance itself, so that an instance stays one block of memory.
    /// </summary>
    [InlineArray(MostCoats)]
    public struct CoatArray
    {
        private Coat first;
    }
}
