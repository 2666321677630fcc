namespace Lumenfold.Benchmarks;

/// <summary>Whole frames of the real game, with the effects off: every built-in level at its busiest spot.</summary>
internal sealed class CampaignDrawingBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        (string Level, double Time, double BareTime) heaviest = default;
        foreach (string file in ContentPackage.Shipped.List(LevelDataHandler.LevelDataFolderPath, "*.json"))
        {
            string id = Path.GetFileNameWithoutExtension(file);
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
            if (times[0] > heaviest.Time)
                heaviest = (id, times[0], times[1]);

            yield return bench.WholeFrame($"A frame of {id}, {bare.Count} things in sight", () =>
            {
                game.RunFrames();
                camera.Position = spot;
            });
        }

        yield return Figure.AtMost(
            $"The heaviest view ({heaviest.Level}) against a bare draw", 1.5, heaviest.Time / heaviest.BareTime, "times");
    }

    private static int InstancesInSight()
    {
        var list = Host.Rendering.BuildDrawLists()[0];
        Batch[] batches = [.. list.Solid, .. list.Regions.ToArray().SelectMany(region => region.Straddling.ToArray())];
        return batches.Sum(batch => batch.Instances.Length);
    }
}
