namespace Lumenfold.Benchmarks;

/// <summary>
/// Whole frames of the real game, with the effects off: every built-in level at its busiest spot, each as a share of the
/// frame's budget, side by side with a bare draw of what is in sight there.
/// </summary>
internal sealed class CampaignDrawingBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        List<(string Level, double Frame, double Ratio)> views = [];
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

            // The whole frame, its drawing alone and the bare draw take turns, so that a moment of other load falls on all.
            Action update = () =>
            {
                game.RunFrames();
                camera.Position = spot;
            };
            double[] times = bench.Time(update + bench.Draw, bench.Draw, bare.Draw);
            double ratio = times[1] / times[2];
            views.Add((id, times[0], ratio));

            string name = id == LevelIds.Hub ? $"A frame of {id}, the hub" : $"A frame of {id}";
            string bareShare = Figure.Percent(100 * times[2] / DrawingBench.FrameBudget);
            string beside = $"bare draw {bareShare}; the drawing {Figure.Amount(ratio, "times")} that";
            yield return DrawingBench.ShareOfBudget($"{name}, {bare.Count} things in sight", times[0], beside);
        }

        // How the drawing compares with a bare draw moves by a third from run to run, and so is only read, not held.
        var (heaviest, worst) = (views.MaxBy(view => view.Frame), views.MaxBy(view => view.Ratio));
        yield return Figure.Note($"The heaviest frame ({heaviest.Level}), its drawing against a bare draw", heaviest.Ratio, "times");
        yield return Figure.Note($"  the view whose drawing compares worst ({worst.Level})", worst.Ratio, "times");
        var hub = views.Find(view => view.Level == LevelIds.Hub);
        yield return Figure.Note("  the hub's drawing against its bare draw", hub.Ratio, "times");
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
