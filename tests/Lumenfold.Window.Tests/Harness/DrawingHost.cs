using Lumenfold.Desktop.Drawing;
using Lumenfold.Desktop.Interface;
using Lumenfold.Desktop.Windowing;
using static SDL.SDL3;

namespace Lumenfold.Window.Tests;

/// <summary>An empty headless scene that the real renderer draws, into a window that is on no screen.</summary>
internal sealed class DrawingHost : IDisposable
{
    private readonly SdlWindow window;
    private readonly GlContext context;
    private readonly SkiaFonts fonts = new();
    private readonly SkiaPainter painter;
    private readonly TestHost host;

    public DrawingHost()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        window = new SdlWindow("Test");
        context = new GlContext(window);
        painter = new SkiaPainter(fonts);
        var graphics = new GlRenderer(context, window, painter);
        host = new TestHost(adjust: platform => platform with { Graphics = graphics, Fonts = fonts });
    }

    /// <summary>Runs a frame, and answers what it drew.</summary>
    public Picture Draw(int width = 1280, int height = 720)
    {
        host.RunFrames();
        var picture = new Picture(width, height);
        Host.Platform.Graphics.Capture(picture);

        // Software GL often draws the right picture in spite of an error. Other drivers do not.
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, context.Gl.GetError());
        return picture;
    }

    public void Dispose()
    {
        painter.Dispose();
        fonts.Dispose();
        context.Dispose();
        window.Dispose();
        host.Dispose();
    }
}
