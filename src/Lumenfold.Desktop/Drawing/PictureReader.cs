/*
 * Blits the source down where it is too large, through targets kept between calls, then reads RGBA
 * bytes and swaps the rows in place, because GL delivers the bottom row first.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

/// <summary>Reads a surface back into memory, scaled down to fit a picture.</summary>
internal sealed class PictureReader(GL gl)
{
    private readonly RenderTarget twice = new(gl);
    private readonly RenderTarget fitted = new(gl);

    public void Read(Surface source, Picture picture)
    {
        // A blit averages two pixels each way at most; shrinking further in one go would leave some out.
        if (source.Width > picture.Width * 2)
            source = Shrink(source, twice.Prepare(picture.Width * 2, picture.Height * 2));

        // From 5000 to 1000 wide, the first step gives 2000 and this one 1000. A source of the
        // right size skips both and is read directly.
        if (source.Width != picture.Width || source.Height != picture.Height)
            source = Shrink(source, fitted.Prepare(picture.Width, picture.Height));

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, source.Framebuffer);
        var (width, height) = ((uint)picture.Width, (uint)picture.Height);
        gl.ReadPixels(0, 0, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        TurnUprightAndOpaque(picture);
    }

    private static void TurnUprightAndOpaque(Picture picture)
    {
        // Made from bytes in memory order, so the mask meets the alpha byte whatever the machine's
        // byte order.
        uint opaque = BitConverter.ToUInt32([0, 0, 0, byte.MaxValue]);
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        // With an odd height the middle row meets itself, as row 1 of 3 does, and still has to
        // pass through to become opaque.
        for (int top = 0, bottom = pixels.Length - picture.Width; top <= bottom; top += picture.Width, bottom -= picture.Width)
        {
            for (int x = 0; x < picture.Width; x++)
                (pixels[top + x], pixels[bottom + x]) = (pixels[bottom + x] | opaque, pixels[top + x] | opaque);
        }
    }

    private Surface Shrink(Surface from, Surface to)
    {
        gl.Blit(from, to, to.Area);
        return to;
    }
}
