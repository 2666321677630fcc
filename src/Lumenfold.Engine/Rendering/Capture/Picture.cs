namespace Lumenfold.Engine.Rendering;

/// <summary>Pixels in memory: red, green, blue and alpha bytes, row by row from the top.</summary>
public sealed class Picture(int width, int height)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Four bytes a pixel, <see cref="Width"/> pixels a row, with no padding between rows.</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];
}
