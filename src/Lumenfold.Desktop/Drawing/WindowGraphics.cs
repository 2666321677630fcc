using Lumenfold.Desktop.Interface;
using Lumenfold.Desktop.Windowing;

namespace Lumenfold.Desktop.Drawing;

/// <summary>All that it takes to draw a game into a window, made and released in the order that GL demands.</summary>
internal sealed class WindowGraphics : IDisposable
{
    private readonly SkiaPainter painter;

    public WindowGraphics(SdlWindow window)
    {
        NativeHeap.KeepFreedMemory();
        Context = new GlContext(window);
        painter = new SkiaPainter(Fonts);
        Renderer = new GlRenderer(Context, window, painter);
    }

    public GlContext Context { get; }

    public SkiaFonts Fonts { get; } = new();

    public GlRenderer Renderer { get; }

    public void Dispose()
    {
        painter.Dispose();
        Fonts.Dispose();
        Context.Dispose();
    }
}
