using Lumenfold.Desktop.Drawing;
using Lumenfold.Desktop.Windowing;

namespace Lumenfold.Window.Tests;

/// <summary>An empty headless scene that the real renderer draws, into a window that is on no screen.</summary>
internal sealed class DrawingHost : IDisposable
{
    private readonly SdlWindow window = SdlWindow.Offscreen();
    private readonly WindowGraphics graphics;
    private readonly TestHost host;

    public DrawingHost()
    {
        graphics = new WindowGraphics(window);
        host = new TestHost(adjust: platform => platform with { Graphics = graphics.Renderer, Fonts = graphics.Fonts });
    }

    /// <summary>Runs a frame, and answers what it drew.</summary>
    public Picture Draw(int width = 1280, int height = 720)
    {
        host.RunFrames();
        var picture = new Picture(width, height);
        Host.Platform.Graphics.Capture(picture);

        // Software GL often draws the right picture in spite of an error. Other drivers do not.
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, graphics.Context.Gl.GetError());
        return picture;
    }

    public void Dispose()
    {
        graphics.Dispose();
        window.Dispose();
        host.Dispose();
    }
}
