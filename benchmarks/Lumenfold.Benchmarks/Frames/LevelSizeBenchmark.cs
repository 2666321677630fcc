using Lumenfold.LevelBuilder;

namespace Lumenfold.Benchmarks;

/// <summary>What must not grow with the level: the same work on a floor of 1,000 single blocks, and on one of 100,000.</summary>
internal sealed class LevelSizeBenchmark : IBenchmark
{
    private const int Batches = 200;

    // Queries go round the cells that both floors have, as a figure's stay in its neighbourhood.
    private static readonly Vector3[] Cells = [.. Enumerable.Range(0, 1000).Select(i => new Vector3(i % 40, 0, i / 40))];

    public IEnumerable<Figure> Run()
    {
        // The first pass is for the compiler to settle.
        Measure(40, 25);
        var (small, large) = (Measure(40, 25), Measure(400, 250));
        foreach (var (name, cost) in large.Costs)
        {
            yield return Figure.Note($"{name} with 100,000 blocks", cost * 1000, "µs");
            yield return Figure.AtMost("  against 1,000 blocks", 1.5, cost / small.Costs[name], "times");
        }

        yield return Figure.AtMost("Allocated in all those quiet frames", 0, small.Bytes + large.Bytes, "bytes");
    }

    private static (OrderedDictionary<string, double> Costs, long Bytes) Measure(int width, int depth)
    {
        using var game = TestGame.Playing(Sketch.Parse($"""
            unmerged
            map at=-1,0,0
              S
            timeline floor
            put 0,0,0..{width - 1},0,{depth - 1} ground
            """));
        var (origin, found) = (game.Level.Transform.Position, new List<Collider>());
        var (quiet, bytes) = QuietFrames(game);
        return (new()
        {
            ["A quiet frame"] = quiet.Median,
            ["Asking the physics for the ground in a cell"] =
                PerQuery(cell => Host.Physics.OverlapSphere(origin + cell, 0.1f, Layers.Level, found).Count > 0),
            ["Asking the physics for the ground far below"] =
                PerQuery(cell => Host.Physics.Raycast(origin + cell + 5 * Vector3.Up, Vector3.Down, Layers.Level) is not null),
            ["Asking the game for the next frame's block"] =
                PerQuery(cell => game.Manager.GetObjectAtPosition(origin + cell, frameOffset: 1) is not null),
        }, bytes);
    }

    /// <summary>Frames in which no key is pressed and no beat falls.</summary>
    private static (Samples Times, long Bytes) QuietFrames(TestGame game)
    {
        game.RunSeconds(300);

        // A background collection would book the unused rest of this thread's allocation buffer as allocated.
        GC.Collect();
        var (times, bytes) = (new Samples(), 0L);
        Action runFrame = () => game.RunFrames();
        for (int last = game.Beats + Batches; game.Beats < last;)
        {
            var (before, time) = (game.Beats, 0.0);
            long allocated = Samples.BytesAllocatedBy(() => time = Samples.Time(runFrame));
            if (game.Beats != before)
                continue;

            times.Add(time);
            bytes += allocated;
        }

        return (times, bytes);
    }

    private static double PerQuery(Predicate<Vector3> findsGround) => Samples.Of(Batches, () =>
    {
        if (!Array.TrueForAll(Cells, findsGround))
            throw new InvalidOperationException("A query missed the floor.");
    }).Median / Cells.Length;
}
