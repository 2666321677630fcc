/*
 * Checks how a run becomes statistics, badges, a continue mark and a save file. Several tests play
 * Course on a loop, whose exit leads back to its start, so that runs can follow each other in one
 * game. Finish takes such a run to the exit, and the results are read from LevelStats, from the
 * session's statistics or from the save file loaded afresh.
 */
namespace Lumenfold.Game.Tests;

public sealed class LevelStatsTests
{
    /// <summary>
    /// From the start S a pickup lies up, a spike down and the exit two cells right, so the keys
    /// pressed choose what a run earns.
    /// </summary>
    private static LevelData Course => Sketch.Parse("id course\nmap\n *..\n S#E\n ^..");

    [Fact]
    public void The_latest_save_wins_though_the_game_ends_at_once_and_one_that_fails_says_so()
    {
        using var folder = new TempFolder().Write("savedata", "a file where the folder should be");
        using (var game = TestGame.AtTitle(folder))
        {
            LevelStats.SaveChanges();
            game.RunUntil(() => game.VisibleTexts.Contains("Your progress could not be saved."));
            game.Log.ExpectError("Could not create directory");

            File.Delete(folder["savedata"]);
            for (int deaths = 1; deaths <= 20; deaths++)
            {
                SaveDataHandler.saveData.totalDeaths = deaths;
                LevelStats.SaveChanges();
            }

            // The last request was made with 20 deaths. Reading 20 back shows that the save took
            // the data as it stood then and was finished before the game ended; one that read the
            // data later would hold 0.
            SaveDataHandler.saveData.totalDeaths = 0;
        }

        using var nextGame = TestGame.AtTitle(folder);
        Assert.Equal(20, SaveDataHandler.saveData.totalDeaths);
    }

    [Fact]
    public void A_flawless_run_earns_every_badge_and_a_worse_one_takes_nothing_away()
    {
        using var game = OnLoop();
        Finish(game, Key.Up, Key.Down);
        var best = SaveDataHandler.GetLevelSaveData("course");
        // Written out now, since the record itself could change during the second run.
        string flawless = RecordJson.Write(best);
        Assert.Equal(
            (true, true, true, true, 1),
            (best.wasBeaten, best.badgeNoDeath, best.badgePerfectBP, best.badgeAllPickups, best.maxPickupsCollected));

        // The step comes 0.3 of a beat late, lands on the spike and costs a life. Of the run's
        // three steps (down, right, right) two are on the beat, which makes 67%.
        game.RunSeconds(0.3 * game.Music.TimePerBeat);
        game.Step(Key.Down);
        game.RunBeats(8);
        Finish(game);

        var stats = LevelStats.Instance;
        Assert.Equal(("2", "67%", "0/1"), (stats.RecentStatsNoDeath, stats.RecentStatsPerfectBP, stats.RecentStatsAllPickups));
        Assert.False(stats.RecentBadgeNoDeath || stats.RecentBadgePerfectBP || stats.RecentBadgeAllPickups);
        var saved = SaveData.Load(SaveDataHandler.SaveDataFilename)!;
        Assert.Equal((flawless, 1), (RecordJson.Write(saved.GetLevelSaveData("course")), saved.totalDeaths));
    }

    [Fact]
    public void The_clock_leaves_out_pauses_and_starts_over_with_a_restart()
    {
        using var game = OnLoop();
        game.RunSeconds(3);
        game.Manager.RestartLevel();
        game.RunSeconds(1);
        game.Manager.PauseGame();
        game.RunSeconds(10);
        game.Manager.ResumeGame();
        game.RunSeconds(1);
        // The 3 seconds before the restart and the 10 paused ones drop out, which leaves 1 + 1 =
        // 2.
        Assert.Equal(2, LevelStats.Instance.CurrentTime, tolerance: 0.01);

        Finish(game);
        Assert.True(LevelStats.Instance.RecentBadgeNoDeath);
    }

    [Fact]
    public void The_continue_mark_moves_only_forwards_and_a_hub_clears_it()
    {
        string[] ids = ["a", "b", "c"];
        using var game = TestGame.Playing(
            Sketch.Parse("id h\ntype hub\nmap\n S"), [.. ids.Select(id => Sketch.Parse($"id {id}\nmap\n S"))]);
        game.Manager.CampaignLevelConnectionSheet = new() { Connections = [new("h", "a"), new("a", "b"), new("b", "c")] };

        // The loads run in this order, each from the state the last one left. Going back from b to
        // a keeps b, while the hub h replaces c.
        Assert.Equal(["b", "b", "c", "h"], new[] { "b", "a", "c", "h" }.Select(ContinueAfterLoading));
        game.Manager.LevelFallbackOverride = (_, _, _) => { };
        // With the override in place, asking for c leaves the mark on h, though c lies further
        // along.
        Assert.Equal("h", ContinueAfterLoading("c"));

        string? ContinueAfterLoading(string id)
        {
            game.Manager.LoadLevel("", id, game.Manager.PlayerDropPoint, GameManager.GameState.playing);
            game.RunUntilSettled();
            return SaveData.Load(SaveDataHandler.SaveDataFilename)!.ContinueLevelId;
        }
    }

    [Fact]
    public void A_finished_hub_gets_a_record_of_no_results_that_the_next_save_writes()
    {
        using var game = TestGame.Playing(Sketch.Parse("id h\ntype hub\nmap\n SE"), Sketch.Parse("id a\nmap\n S"));
        game.Manager.CampaignLevelConnectionSheet = new() { Connections = [new("h", "a")] };
        game.Step(Key.Right);
        game.RunUntil(() => game.Manager.CurrentLevelId == "a");
        game.RunUntilSettled();
        var hub = Assert.Single(SaveData.Load(SaveDataHandler.SaveDataFilename)!.levelSaveData, results => results.levelId == "h");
        Assert.Equal(RecordJson.Write(new LevelSaveData { levelId = "h" }), RecordJson.Write(hub));
    }

    [Fact]
    public void Session_statistics_count_each_visit_apart_and_skip_those_without_a_step()
    {
        using var game = OnLoop();
        game.Step(Key.Down);
        game.RunBeats(3);
        game.RunSeconds(0.3 * game.Music.TimePerBeat);
        game.Step(Key.Up);
        Finish(game, Key.Down);

        var session = game.Figure.Object.Require<PlayerSessionStats>();
        var visit = session.PreviousStatRef!;
        // The moves are down, up, down, right, right. Only the up is off the beat, hence 4 of 5
        // and a precision of 0.8. The second visit, begun by the exit, has no step and leaves that
        // average alone.
        Assert.Equal((5, 4, 1, 1), (visit.MoveCount, visit.OnBeatMoveCount, visit.DeathBySpikeCount, visit.PickupCount));
        Assert.Equal(
            (2, 1, 0.8f),
            (session.GetTotalNumberOfVisits("course"), session.GetTotalDeathCount(), session.GetAverageBeatPrecision()));
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.996 stays 0:59 and 0:59:99.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1:15", "1:15:50")]
    [InlineData(59.996f, "0:59", "0:59:99")]
    [InlineData(float.PositiveInfinity, "???", "???")]
    public void A_time_reads_as_minutes_and_seconds(float seconds, string plain, string exact) =>
        Assert.Equal((plain, exact), (ResultText.Time(seconds), ResultText.ExactTime(seconds)));

    /// <summary>A course whose exit leads back to its start.</summary>
    private static TestGame OnLoop()
    {
        var game = TestGame.Playing(Course);
        game.Manager.CampaignLevelConnectionSheet = new() { Connections = [new("course", "course")] };
        return game;
    }

    /// <summary>
    /// Starting on a beat keeps the steps in time, and ending on one lets a test place its next
    /// step against the beat.
    /// </summary>
    private static void Finish(TestGame game, params Key[] detour)
    {
        game.RunToNextBeat();
        game.Step([.. detour, Key.Right, Key.Right]);
        game.RunUntilSettled();
        game.RunToNextBeat();
    }
}
