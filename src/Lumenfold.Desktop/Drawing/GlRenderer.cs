using Lumenfold.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Lumenfold.Desktop.Drawing;

internal sealed class GlRenderer(GlContext context, SdlWindow window, IInterfacePainter? painter) : IGraphics, IDisposable
{
    // TODO: draw the cameras' lists
    public void Draw(RenderWorld world)
    {
        context.Gl.Disable(EnableCap.ScissorTest);
        context.Gl.Clear(ClearBufferMask.ColorBufferBit);
        var target = new PaintTarget(0, window.Width, window.Height, new Rect(0, 0, window.Width, window.Height), 1, _ => 0);
        foreach (var list in world.BuildDrawLists())
            painter?.Paint(list.Camera, target);

        painter?.Paint(null, target);
    }

    public void Capture(Picture picture) { }

    public void Dispose() { }
}
