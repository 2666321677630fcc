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
    /// <summary>The time that 60 frames a second leave each frame, in milliseconds.</summary>
    public const double FrameBudget = 1000.0 / 60;

    /// <summary>
    /// The share of that budget that a whole frame may take here, with software GL and the effects off. The machines that
    /// these figures have been taken on drew the same frame in up to twice the time of one another: at 40 % here, a
    /// machine twice as slow still keeps a fifth of its frame for other programs and the wait to present.
    /// </summary>
    public const double MostOfBudget = 40;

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

    /// <summary>What the game's part of a frame and the drawing together take of the frame's budget.</summary>
    public Figure WholeFrame(string name, Action update) => ShareOfBudget(name, Time(update + Draw)[0]);

    public static Figure ShareOfBudget(string name, double milliseconds, string beside = "") =>
        Figure.ShareAtMost(name, MostOfBudget, milliseconds, FrameBudget, beside);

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
