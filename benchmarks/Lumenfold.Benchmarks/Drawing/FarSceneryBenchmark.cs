namespace Lumenfold.Benchmarks;

/// <summary>
/// A frame must cost what is in view: a campaign level alone, and with fifty copies of its scenery laid far off its route,
/// played and drawn whole, beat frames and all.
/// </summary>
internal sealed class FarSceneryBenchmark : IBenchmark
{
    private const string Level = "undertow";
    private const int Copies = 50;
    private const int Beats = 8;

    // Kinds that act on the level, its music or its camera, or that a figure collects, stay on the route.
    private static readonly HashSet<BlockType> RouteOnly =
    [
        BlockType.Checkpoint, BlockType.Exit, BlockType.CameraGravity, BlockType.CameraSize, BlockType.MusicParameter,
        BlockType.IntroText, BlockType.SetFlag, BlockType.SetFlagOnShow, BlockType.ColorCircle, BlockType.Pickup,
    ];

    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        LevelData alone, crowded;

        // A record is made in a running game.
        using (TestGame.AtPrompt())
            (alone, crowded) = (Record(Level, copies: 0), Record($"{Level}-far", Copies));

        // Each game is played six times, in turns, so that a change of load on the machine falls on both. Which goes first
        // changes from turn to turn, so that load that rises or falls over the run favours neither.
        const int Turns = 6;
        var (aloneTimes, crowdedTimes, ratios) = (new Samples(), new Samples(), new List<double>());
        for (int turn = 0; turn < Turns; turn++)
        {
            Samples aloneTurn, crowdedTurn;
            if (turn % 2 == 0)
            {
                aloneTurn = Play(bench, alone);
                crowdedTurn = Play(bench, crowded);
            }
            else
            {
                crowdedTurn = Play(bench, crowded);
                aloneTurn = Play(bench, alone);
            }

            ratios.Add(aloneTurn.Mean / crowdedTurn.Mean);
            aloneTimes.Add(aloneTurn);
            crowdedTimes.Add(crowdedTurn);
        }

        yield return Figure.Note($"A frame of {Level}, played and drawn, on average", aloneTimes.Mean, "ms");
        yield return Figure.Note("  the median frame", aloneTimes.Median, "ms");
        yield return Figure.Note("  the longest frame", aloneTimes.Max, "ms");
        yield return Figure.Note(
            $"  with {Copies} copies of its scenery far off ({crowded.serializedLevelObjects.Count:N0} blocks)",
            crowdedTimes.Mean,
            "ms");
        yield return Figure.Note("    the median frame", crowdedTimes.Median, "ms");
        yield return Figure.Note("    the longest frame", crowdedTimes.Max, "ms");
        double median = ratios.Order().Skip(Turns / 2 - 1).Take(2).Average();
        yield return Figure.AtLeast("  frame rate with them against without", 0.95, aloneTimes.Mean / crowdedTimes.Mean, "times");
        yield return Figure.Note("    in the median turn", median, "times");
    }

    private static LevelData Record(string id, int copies)
    {
        string file = $"{LevelDataHandler.LevelDataFolderPath}/{Level}.{LevelData.FileExtension}";
        var level = RecordJson.Read<LevelData>(ContentPackage.Shipped.RequireText(file))!;
        level.id = id;
        var scenery = level.serializedLevelObjects.Where(block => !RouteOnly.Contains(block.Type)).ToList();
        for (int copy = 0; copy < copies; copy++)
        {
            // Far to the side of the route, in rows, and never along the line of sight.
            var (dx, dz) = (300 * (copy % 10 + 1), 300 * (copy / 10 + 1));
            level.serializedLevelObjects.AddRange(scenery.Select(block => new LevelData.SerializedLevelObject
            {
                typeId = block.typeId,
                timeline = block.timeline,
                frame = block.frame,
                x = block.x + dx,
                y = block.y,
                z = block.z - dz,
                data = block.data,
            }));
        }

        return level;
    }

    /// <summary>Whole frames, the game's part and the drawing, with the figure at its start and the camera following it.</summary>
    private static Samples Play(DrawingBench bench, LevelData level)
    {
        var times = new Samples();
        using var game = TestGame.Playing(level.id, adjust: bench.Adjust, others: level);
        game.RunBeats(2);

        // The first beats are for the compiler and the collector to settle.
        for (int pass = 0; pass < 2; pass++)
        {
            GC.Collect();
            for (int last = game.Beats + Beats; game.Beats < last;)
            {
                double time = Samples.Time(() =>
                {
                    game.RunFrames();
                    bench.Draw();
                    bench.Context.Present();
                    bench.Context.Gl.Finish();
                });
                if (pass == 1)
                    times.Add(time);
            }
        }

        return times;
    }
}
