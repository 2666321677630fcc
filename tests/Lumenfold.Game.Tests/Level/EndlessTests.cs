/*
 * Tests the endless mode, in which a level's segments are set up one beyond another as the figure
 * goes on. A segment is a level state, seen here as the group of active timelines that belong to
 * it. Most chain tests skip the walking and trigger a segment's entry connector directly, which
 * makes the game lay out what follows. The last two tests walk on foot and check the score.
 */
namespace Lumenfold.Game.Tests;

public sealed class EndlessTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Over_a_thousand_segments_every_exit_leads_on_and_no_segment_lands_on_another(int seed)
    {
        using var game = Run(seed);
        var choices = new Random(seed);
        var segment = Shown(game).Single(timelines => timelines.Key == 0);
        int blocks = game.Level.AllLevelObjects.Count;
        HashSet<int> visited = [];

        for (int count = 0; count < 1000; count++)
        {
            var shown = Shown(game);
            // Blocks of one segment may share a column, on other frames or heights, so each
            // segment's cells are made distinct first. Any duplicate left over lies between two
            // segments.
            var cells = shown.SelectMany(part => Footprint(part).Distinct()).ToList();
            Assert.Equal(cells.Count, cells.Distinct().Count());

            // An exit leads on if exactly one shown segment has a connector on the cell just
            // outside it. Single throws both for a dead end and for two segments at one exit.
            var ways = Connectors(segment).Where(exit => exit.HasOutConnection)
                .Select(exit => shown.Single(next => Connectors(next).Any(entry => entry.Cell.IsAt(exit.Cell + exit.Outwards))))
                .ToList();
            segment = ways[choices.Next(ways.Count)];
            visited.Add(segment.Key);
            Connectors(segment).Single(entry => entry.HasInConnection).Trigger(game.Figure);
        }

        // Every state but one gets visited, and the block count is the same as at the start: a
        // thousand segments reuse the existing blocks.
        Assert.Equal((game.Level.levelData.levelStates.Count - 1, blocks), (visited.Count, game.Level.AllLevelObjects.Count));
        Assert.True(visited.Count >= 12);
    }

    [Fact]
    public void A_seed_decides_the_chain()
    {
        Assert.Equal(Chain(7), Chain(7));
        Assert.NotEqual(Chain(7), Chain(8));

        static List<string> Chain(int seed)
        {
            using var game = Run(seed);
            Assert.Equal(seed, game.Level.EndlessModeSeed);
            // Lines logged while loading are skipped, so that only the segments set up by the
            // triggers are compared.
            int before = game.Log.Lines.Count;
            for (int count = 0; count < 10; count++)
            {
                var entries = Shown(game).SelectMany(Connectors).Where(entry => entry.HasInConnection);
                // Taking the entry with the greatest x + z makes the same choice in each run, so a
                // difference can only come from the seed.
                entries.MaxBy(entry => entry.Cell.X + entry.Cell.Z)!.Trigger(game.Figure);
            }

            return [.. game.Log.Lines.Skip(before).Where(line => line.StartsWith("New Segment", StringComparison.Ordinal))];
        }
    }

    [Fact]
    public void Where_only_the_segments_in_use_fit_an_exit_the_one_left_last_is_set_up_beyond_it()
    {
        using var game = TestGame.Playing(Sketch.Parse("""
            type endless
            i = ground + endless-connector up|none up=1
            o = ground + endless-connector none|up up=1
            state opening
            map
              o
              S
              i
            state only
            map at=0,0,10
              o
              i
            """));
        var opening = Shown(game).Single(segment => segment.Key == 0);
        var only = Shown(game).Single(segment => segment.Key == 1);
        // With just two segments, entering the second leaves no unused one for its exit. The
        // search gives up with an error, and the opening is moved there.
        Connectors(only).Single(entry => entry.HasInConnection).Trigger(game.Figure);

        game.Log.ExpectError("Could not find an unsued tile after 100 tries");
        var exit = Connectors(only).Single(way => way.HasOutConnection).Cell;
        Assert.Equal(exit + Vector3.Forward, Connectors(opening).Single(entry => entry.HasInConnection).Cell);
    }

    [Fact]
    public void A_run_on_foot_scores_the_same_pickups_again_when_their_segment_returns()
    {
        string segments = string.Concat(Enumerable.Range(1, 3).Select(n => $"\nstate s{n}\nmap at=0,0,{n * 5}\n i*#o"));
        using var game = TestGame.Playing(Sketch.Parse(
            "type endless\ni = ground + endless-connector right|none up=1\no = ground + endless-connector none|right up=1\n"
            + "state opening\nmap\n So" + segments));
        // One step reaches the opening's exit, then six segments take four steps each, 25 in all.
        // Only three segments exist, so six pickups mean that segments returned. The first pickup
        // falls on step 3, which leaves 22 steps worth 5 each.
        game.Step([.. Enumerable.Repeat(Key.Right, 1 + 4 * 6)]);

        // Six pickups, and every perfect step after the first of them.
        Assert.Equal((0, 6 * 10 + 22 * 5), (game.Deaths, game.Figure.Object.Require<EndlessModeScoring>().Score));
    }

    [Fact]
    public void The_bonus_lasts_eight_beats_and_ends_with_a_death()
    {
        using var game = TestGame.Playing(Sketch.Frames("S*##*^"));
        var scoring = game.Figure.Object.Require<EndlessModeScoring>();
        game.Step(Key.Right, Key.Right);
        // The pickup gave 10 and the next step 5. The step after this wait comes eight beats after
        // the pickup and earns nothing.
        game.RunBeats(6);
        game.Step(Key.Right);
        Assert.Equal(15, scoring.Score);

        // The second pickup adds 10 and the step onto the spike 5. After the death the first
        // pickup scores 10 again, without the 5 that a running bonus would add.
        game.Step(Key.Right, Key.Right);
        game.RunBeats(3);
        game.Step(Key.Right);
        Assert.Equal((1, 15 + 10 + 5 + 10), (game.Deaths, scoring.Score));
    }

    private static TestGame Run(int seed)
    {
        var game = TestGame.Playing(Sketch.Frames("S"));
        (game.Manager.randomSeed, game.Manager.customSeed) = (false, seed);
        // The seed has to be set before this call, which builds the chain from it.
        game.Manager.LoadLevel("", LevelIds.Endless, game.Manager.PlayerDropPoint, GameManager.GameState.playing);
        game.RunUntilSettled();
        return game;
    }

    /// <summary>
    /// Groups the active timelines by the id of their state. Single demands that each belongs to
    /// exactly one state.
    /// </summary>
    private static List<IGrouping<int, SerializableTimeline>> Shown(TestGame game) =>
    [
        .. game.Level.TimelinesDict.Values
            .Where(timeline => timeline.Object.ActiveSelf)
            .GroupBy(timeline => game.Level.levelData.levelStates
                .Single(state => state.activeTimelineIds.Contains(timeline.Id)).id),
    ];

    private static IEnumerable<EndlessModeConnectorTrigger> Connectors(IEnumerable<SerializableTimeline> segment) =>
        segment.SelectMany(timeline => timeline.Object.GetAllInChildren<EndlessModeConnectorTrigger>());

    /// <summary>
    /// Lists the columns a segment covers on all its frames, not just the current one. Taking half
    /// a cell off each side turns bounds into cell centres: 1.5 to 4.5 becomes 2 to 4. Height is
    /// dropped, so segments may not pass above each other either.
    /// </summary>
    private static IEnumerable<(float X, float Z)> Footprint(IEnumerable<SerializableTimeline> segment) =>
        from timeline in segment
        from frame in timeline.Transform.Children
        from block in frame.Children
        let box = block.Object.Get<Collider>()?.Bounds
        where box is not null
        from cell in MathFunctions.GetWorldPositionsInVolume(
            box.Value.Min + Vector3.One / 2, box.Value.Max - Vector3.One / 2, true)
        select (cell.X, cell.Z);
}
