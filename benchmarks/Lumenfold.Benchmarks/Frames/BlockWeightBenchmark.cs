using Lumenfold.LevelBuilder;

namespace Lumenfold.Benchmarks;

/// <summary>
/// What a block weighs on the heap, kind by kind, made from its template as the pool makes it; and what a level of many
/// adds for each block, beside the blocks themselves: its record, its registry, the physics grid and the renderers' chunks.
/// </summary>
internal sealed class BlockWeightBenchmark : IBenchmark
{
    private const int Made = 2000;

    /// <summary>Copies of Undertow's scenery in the level that is weighed whole: some 41,000 blocks.</summary>
    private const int Copies = 10;

    private const double Kilobyte = 1024;

    /// <summary>The kinds that the large level is made of, most common first.</summary>
    private static readonly BlockType[] Kinds =
        [BlockType.Ground, BlockType.Spike, BlockType.Cascade, BlockType.Star, BlockType.Crystal, BlockType.Flowers, BlockType.Tree];

    public IEnumerable<Figure> Run()
    {
        Dictionary<BlockType, (double Kept, double Allocated, double Microseconds)> weights;
        using (var game = TestGame.Playing(Sketch.Frames("S")))
            weights = Kinds.ToDictionary(kind => kind, kind => Weigh(game, kind));

        foreach (var (kind, (kept, allocated, time)) in weights)
        {
            yield return Figure.Note($"A block of {kind}, kept on the heap", kept / Kilobyte, "KB");
            yield return Figure.Note("  allocated in making it", allocated / Kilobyte, "KB");
            yield return Figure.Note("  time to make it", time, "µs");
        }

        var (record, left, built, blocks, sum) = WeighLevel(weights);
        yield return Figure.Note($"Undertow with {Copies} copies of its scenery ({blocks:N0} blocks): its record, a block", record / Kilobyte, "KB");
        yield return Figure.Note("  what reading it leaves behind besides, a block", left / Kilobyte, "KB");
        yield return Figure.Note("  the level built from it, a block", built / Kilobyte, "KB");
        yield return Figure.Note("    of which its blocks, as made alone", sum / Kilobyte, "KB");
    }

    /// <returns>
    /// Bytes for each block that its record keeps, that reading it leaves behind besides, that the built level keeps, and that the same blocks weigh when made
    /// alone; and the number of blocks.
    /// </returns>
    private static (double Record, double Left, double Built, int Blocks, double Sum) WeighLevel(
        Dictionary<BlockType, (double Kept, double Allocated, double Microseconds)> weights)
    {
        var (text, count) = LargeLevelFile.Make(Copies);
        LevelData level;
        long before, afterReading, left;
        using (new TestHost())
        {
            // A small level first, for what is made once for the reader.
            RecordJson.Read<LevelData>(LargeLevelFile.Make(0).Text);
            before = GC.GetTotalMemory(forceFullCollection: true);
            level = RecordJson.Read<LevelData>(text)!;
            afterReading = GC.GetTotalMemory(forceFullCollection: true);

            // What the reading leaves behind it, once the record itself has gone.
            var again = RecordJson.Read<LevelData>(text)!;
            long withBoth = GC.GetTotalMemory(forceFullCollection: true);
            GC.KeepAlive(again);
            again = null;
            left = afterReading - (withBoth - GC.GetTotalMemory(forceFullCollection: true)) - before;
        }

        level.id = "weighed";

        // A level of that size takes longer to build than a test game waits at its start, so it is gone to from another.
        using var game = TestGame.Playing(Sketch.Frames("S"), level);
        long read = GC.GetTotalMemory(forceFullCollection: true);
        game.Manager.LoadLevel(game.Manager.CurrentLevelId, level, Vector3.Zero, GameManager.GameState.playing);
        game.RunUntil(() => game.Manager is { IsLoadingLevel: false, CurrentLevelId: "weighed" }, seconds: 120);
        game.RunUntilSettled();
        long built = GC.GetTotalMemory(forceFullCollection: true);
        GC.KeepAlive(level);
        double sum = level.serializedLevelObjects.Sum(block => weights.GetValueOrDefault(block.Type).Kept);
        return ((double)(afterReading - before - left) / count, (double)left / count, (double)(built - read) / count, count,
            sum / count);
    }

    /// <returns>
    /// Bytes for each block that stay after a full collection, bytes allocated in making each, and the time that each
    /// took, in microseconds, collections included.
    /// </returns>
    private static (double Kept, double Allocated, double Microseconds) Weigh(TestGame game, BlockType kind)
    {
        var template = game.Manager.levelBlocks.blocks[(int)kind].template;
        var parent = new SceneObject("Weighed").Spawn();

        // The first few settle what is made once for a class, such as the hooks that it overrides.
        for (int i = 0; i < 10; i++)
            template.Instantiate(parent.Transform);

        var blocks = new SceneObject[Made];
        long before = GC.GetTotalMemory(forceFullCollection: true);
        double time = 0;
        long allocated = Samples.BytesAllocatedBy(() => time = Samples.Time(() =>
        {
            for (int i = 0; i < Made; i++)
                blocks[i] = template.Instantiate(parent.Transform);
        }));
        long after = GC.GetTotalMemory(forceFullCollection: true);
        GC.KeepAlive(blocks);
        parent.DestroyNow();
        return ((double)(after - before) / Made, (double)allocated / Made, time * 1000 / Made);
    }
}
