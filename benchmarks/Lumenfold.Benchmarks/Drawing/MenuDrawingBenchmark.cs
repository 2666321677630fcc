using Lumenfold.LevelBuilder;

namespace Lumenfold.Benchmarks;

/// <summary>Whole frames with the options, the fullest menu, over a small level.</summary>
internal sealed class MenuDrawingBenchmark : IBenchmark
{
    private const int QuietFrames = 100;

    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        var level = Sketch.Frames("S###");
        using var game = TestGame.Playing(level.id, adjust: bench.Adjust, others: level);
        game.Manager.PauseGame();
        yield return Figure.Note("A paused frame without a menu", bench.Time(Frame)[0], "ms");

        OptionsMenu.Show();
        game.Click("Video");
        game.RunSeconds(3);
        yield return Figure.AtMost("A frame with the options open", 1000.0 / 60, bench.Time(Frame)[0], "ms");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < QuietFrames; frame++)
            Frame();

        yield return Figure.AtMost(
            "Allocated in such a frame", 0, (GC.GetAllocatedBytesForCurrentThread() - before) / QuietFrames, "bytes");

        void Frame()
        {
            game.RunFrames();
            bench.Draw();
        }
    }
}
