namespace Lumenfold.Desktop.Drawing;

/// <summary>Where to paint: a framebuffer with 8 bits a channel, 8 stencil bits, and its first row at the bottom.</summary>
/// <param name="Viewport">The camera's share, in pixels from the top left. It may reach beyond the framebuffer.</param>
/// <param name="Scale">The framebuffer's pixels for each of the display's: above 1 for a supersized capture.</param>
internal readonly record struct PaintTarget(uint Framebuffer, int Width, int Height, Rect Viewport, float Scale);
