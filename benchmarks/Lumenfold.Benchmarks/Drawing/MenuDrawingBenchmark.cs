using Lumenfold.LevelBuilder;

namespace Lumenfold.Benchmarks;

/// <summary>Whole frames of the real game with a menu open.</summary>
internal sealed class MenuDrawingBenchmark : IBenchmark
{
    private const int QuietFrames = 100;

    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        foreach (var figure in EachMenu(bench).Concat(VideoOptions(bench)))
            yield return figure;
    }

    /// <summary>Over the title, and as each looks before anything has filled it.</summary>
    private static IEnumerable<Figure> EachMenu(DrawingBench bench)
    {
        foreach (var template in MenuTemplates.All)
        {
            using var game = TestGame.AtTitle(adjust: bench.Adjust);
            game.Log.Tolerate("No level service is configured");
            var menu = template.GetType().GenericTypeArguments[0];
            template.OpenFromInstance();
            game.RunSeconds(1);

            // One that closes itself when it has nothing to show cannot be measured this way.
            if (MenuManager.Instance.Menus.Any(menu.IsInstanceOfType))
                yield return bench.WholeFrame($"A frame with {menu.Name} open", () => game.RunFrames());
        }
    }

    /// <summary>The fullest menu, over a small level.</summary>
    private static IEnumerable<Figure> VideoOptions(DrawingBench bench)
    {
        var level = Sketch.Frames("S###");
        using var game = TestGame.Playing(level.id, adjust: bench.Adjust, others: level);
        game.Manager.PauseGame();
        yield return Figure.Note("A paused frame without a menu", bench.Time(Frame)[0], "ms");

        OptionsMenu.Show();
        game.Click("Video");
        game.RunSeconds(3);
        yield return bench.WholeFrame("A frame with the video options open", () => game.RunFrames());

        long allocated = Enumerable.Range(0, QuietFrames).Sum(_ => Samples.BytesAllocatedBy(Frame));
        yield return Figure.AtMost("Allocated in such a frame", 0, allocated / QuietFrames, "bytes");

        void Frame()
        {
            game.RunFrames();
            bench.Draw();
        }
    }
}
