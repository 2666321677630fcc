namespace Lumenfold.Benchmarks;

/// <summary>Whole frames of the real game, with the effects off: every built-in level at its busiest spot.</summary>
internal sealed class CampaignDrawingBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        List<(string Level, double Time, double Ratio)> views = [];
        foreach (string file in ContentPackage.Shipped.List(LevelDataHandler.LevelDataFolderPath, "*.json"))
        {
            // The title level is only ever seen behind a menu, and is measured with those.
            string id = Path.GetFileNameWithoutExtension(file);
            if (id == LevelIds.Title)
                continue;

            using var game = TestGame.Playing(id, adjust: bench.Adjust);
            game.RunBeats(2);

            var camera = Camera.Main!.Transform;
            var spot = Host.Scenes.FindAll<Renderer>().Select(renderer => renderer.Transform.Position).Distinct().MaxBy(place =>
            {
                camera.Position = place;
                return InstancesInSight();
            });

            camera.Position = spot;
            var bare = new BareCubes(bench.Context.Gl, Host.Rendering.BuildDrawLists()[0]);
            double[] times = bench.Time(bench.Draw, bare.Draw);
            views.Add((id, times[0], times[0] / times[1]));

            yield return bench.WholeFrame($"A frame of {id}, {bare.Count} things in sight", () =>
            {
                game.RunFrames();
                camera.Position = spot;
            });
        }

        var (heaviest, worst) = (views.MaxBy(view => view.Time), views.MaxBy(view => view.Ratio));
        yield return Figure.AtMost($"The heaviest view ({heaviest.Level}) against a bare draw", 1.5, heaviest.Ratio, "times");
        yield return Figure.Note($"  the view that compares worst ({worst.Level})", worst.Ratio, "times");
        var hub = views.Find(view => view.Level == LevelIds.Hub);
        yield return Figure.AtMost("The hub's view against a bare draw", 1.5, hub.Ratio, "times");
    }

    /// <summary>A thing counts once more for each edge through it.</summary>
    private static int InstancesInSight()
    {
        var list = Host.Rendering.BuildDrawLists()[0];
        Batch<CutInstance>[] cut = [.. list.CutOnce, .. list.CutMore];
        return list.Solid.ToArray().Sum(batch => batch.Instances.Length)
            + cut.Sum(batch => batch.Instances.Length)
            + cut.Concat(list.Recoated.ToArray()).SelectMany(batch => batch.Instances.ToArray())
                .Sum(instance => CutInstance.MostCoats - ((ReadOnlySpan<Coat>)instance.Coats).Count(default(Coat)));
    }
}
