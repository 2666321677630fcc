namespace Lumenfold.Desktop.Drawing;

/// <summary>A framebuffer to draw into. Number 0 is the window's.</summary>
internal readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public PixelRect Area => new(0, 0, Width, Height);
}
