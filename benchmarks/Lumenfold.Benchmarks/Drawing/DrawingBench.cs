using Lumenfold.Desktop.Drawing;
using Lumenfold.Desktop.Windowing;
using static SDL.SDL3;

namespace Lumenfold.Benchmarks;

/// <summary>
/// Gives a headless game the real renderer, in a window of 1280x720: on the display if there is one, else on none. Frames are
/// only drawn when asked for, so the game gets to the scene of interest at full speed.
/// </summary>
internal sealed class DrawingBench : IDisposable
{
    private const int Frames = 60;

    private readonly SdlWindow window;
    private readonly WindowGraphics graphics;

    public DrawingBench()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland,offscreen");

        window = new SdlWindow("Benchmark");
        graphics = new WindowGraphics(window);
        SDL_GL_SetSwapInterval(0);
    }

    public GlContext Context => graphics.Context;

    public Platform Adjust(Platform platform) => platform with { Fonts = graphics.Fonts };

    public void Draw() => graphics.Renderer.Draw(Host.Rendering);

    public void Capture(Picture picture) => graphics.Renderer.Capture(picture);

    /// <summary>The median time of each way to make and show a frame. They take turns, so other load hits all alike.</summary>
    public double[] Time(params Action[] ways)
    {
        Samples[] samples = [.. ways.Select(_ => new Samples())];
        for (int frame = 0; frame < Frames; frame++)
        {
            foreach (var (way, durations) in ways.Zip(samples))
                durations.Add(Samples.Time(() => Show(way)));
        }

        return [.. samples.Select(durations => durations.Median)];
    }

    /// <summary>Whether the game's part of a frame and the drawing together hold 60 frames a second.</summary>
    public Figure WholeFrame(string name, Action update) => Figure.AtMost(name, 1000.0 / 60, Time(update + Draw)[0], "ms");

    public void Dispose()
    {
        graphics.Dispose();
        window.Dispose();
    }

    private void Show(Action draw)
    {
        draw();
        Context.Present();
        Context.Gl.Finish();
    }
}
