using System.Runtime.InteropServices;

namespace Lumenfold.Desktop.Windowing;

/// <summary>The C library's heap, from which a graphics driver takes its memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Software GL takes and frees megabytes in every frame. Left to itself glibc may hand them back to the system each time,
    /// and faulting them in again can double the cost of drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 8 * Megabyte);
        setOption(MapThreshold, 2 * Megabyte);
    }
}
