using Lumenfold.LevelBuilder;

namespace Lumenfold.Benchmarks;

/// <summary>
/// What must not grow with the level: the same work on a floor of some 1,000 blocks, and on one of some 400,000, made of
/// the kinds that the campaign's levels are made of, animated as there.
/// </summary>
internal sealed class LevelSizeBenchmark : IBenchmark
{
    private const int Batches = 200;

    /// <summary>The floor repeats a tile of this many cells along each side.</summary>
    private const int Tile = 4;

    private static readonly (int Width, int Depth) Small = (28, 24);
    private static readonly (int Width, int Depth) Large = (520, 512);

    // Queries go round the cells of the small floor whose ground always stands, as a figure's stay in its neighbourhood.
    private static readonly Vector3[] Cells =
    [
        .. from x in Enumerable.Range(0, Small.Width)
           from z in Enumerable.Range(0, Small.Depth)
           where KindAt(x, z) == BlockType.Ground
           select new Vector3(x, 0, z),
    ];

    public IEnumerable<Figure> Run()
    {
        // The first pass is for the compiler to settle. The floors then take turns, twice, so that a change in the machine's
        // pace, which moved every row of one run together, falls on both.
        Measure(Small);
        var (small, large) = (Measure(Small), Measure(Large));
        var (small2, large2) = (Measure(Small), Measure(Large));
        foreach (var (name, cost) in large.Costs)
        {
            var (largeCost, smallCost) = ((cost + large2.Costs[name]) / 2, (small.Costs[name] + small2.Costs[name]) / 2);
            yield return Figure.Note($"{name} with {large.Blocks:N0} blocks of the campaign's kinds", largeCost * 1000, "µs");
            yield return Figure.AtMost($"  against {small.Blocks:N0} blocks", 1.5, largeCost / smallCost, "times");
        }

        yield return Figure.AtMost(
            "Allocated in all those quiet frames", 0, small.Bytes + large.Bytes + small2.Bytes + large2.Bytes, "bytes");
    }

    /// <summary>
    /// Ground for the most part, as in the campaign; spikes that dance on every beat, and some that take turns with ground;
    /// a dance floor and falling water; and flowers, a tree, a star, a crystal and a cloud above.
    /// </summary>
    private static BlockType KindAt(int x, int z) => (x % Tile + Tile * (z % Tile)) switch
    {
        10 or 11 => BlockType.EmptyFrame,
        12 => BlockType.DanceFloor,
        13 => BlockType.Cascade,
        14 => BlockType.Spike,
        _ => BlockType.Ground,
    };

    private static (BlockType Kind, int Height)? TopAt(int x, int z) => (x % Tile + Tile * (z % Tile)) switch
    {
        1 or 3 => (BlockType.Flowers, 1),
        5 => (BlockType.Tree, 1),
        6 => (BlockType.Cloud, 3),
        7 => (BlockType.Star, 1),
        9 => (BlockType.Crystal, 1),
        _ => null,
    };

    private static LevelData Floor((int Width, int Depth) size)
    {
        var level = Sketch.Parse("""
            unmerged
            map at=-1,0,0
              S
            timeline floor
            put -1,0,-3 ground
            timeline waves
            put -1,0,-4 ground #.
            """);
        int floor = level.serializedTimelines.Single(timeline => timeline.name == "floor").id;
        int waves = level.serializedTimelines.Single(timeline => timeline.name == "waves").id;
        var blocks = level.serializedLevelObjects;
        for (int x = 0; x < size.Width; x++)
        {
            for (int z = 0; z < size.Depth; z++)
            {
                var kind = KindAt(x, z);
                if (kind == BlockType.EmptyFrame)
                {
                    blocks.Add(new((int)BlockType.Spike, waves, 0, new Vector3(x, 0, z)));
                    blocks.Add(new((int)BlockType.Ground, waves, 1, new Vector3(x, 0, z)));
                }
                else
                {
                    blocks.Add(new((int)kind, floor, 0, new Vector3(x, 0, z)));
                }

                if (TopAt(x, z) is var (top, height))
                    blocks.Add(new((int)top, LevelData.SerializedLevelObject.NoTimeline, 0, new Vector3(x, height, z)));
            }
        }

        return level;
    }

    private static (OrderedDictionary<string, double> Costs, long Bytes, int Blocks) Measure((int Width, int Depth) size)
    {
        var level = Floor(size);

        // A level of that size takes longer to build than a test game waits at its start, so it is gone to from another.
        using var game = TestGame.Playing(Sketch.Frames("S"), level);
        game.Manager.LoadLevel(game.Manager.CurrentLevelId, level, Vector3.Zero, GameManager.GameState.playing);
        game.RunUntil(() => game.Manager is { IsLoadingLevel: false, CurrentLevelId: var id } && id == level.id, seconds: 120);
        game.RunUntilSettled();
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
        }, bytes, level.serializedLevelObjects.Count);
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
            throw new InvalidOperationException($"A query missed the floor at {Array.Find(Cells, cell => !findsGround(cell))}.");
    }).Median / Cells.Length;
}
