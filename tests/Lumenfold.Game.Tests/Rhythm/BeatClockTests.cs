/*
 * Checks the beat clock by comparing what AudioManager announces through its events with the music
 * and the time that passes. Tests start music by section or by level, add listeners, run the game
 * and compare counts and times. NextBeatRecord hands them the timeline record, which goes on being
 * updated, and BeatsSinceRestart turns that into one running count.
 */
namespace Lumenfold.Game.Tests;

public sealed class BeatClockTests
{
    /// <summary>
    /// Events are noticed only when a frame runs, so a time can be off by up to one frame at 60 a
    /// second; the small extra covers rounding.
    /// </summary>
    private const double Frame = 1.0 / 60 + 1e-6;

    [Theory]
    [InlineData(1, 4)]
    [InlineData(8, 3)]
    public void Off_beats_and_sub_beats_divide_the_beat_and_bar_lines_are_counted(int section, int beatsPerBar)
    {
        using var game = TestGame.Hearing(section);
        var record = NextBeatRecord(game);
        List<double> offBeats = [];
        int subBeats = 0;
        AudioManager.OnOffBeat.Add(_ => offBeats.Add(Time.Real - game.Music.TimeOfLastBeat));
        AudioManager.OnSubBeat.Add(_ => subBeats++);
        game.RunBeats(12);

        Assert.Equal(12, offBeats.Count);
        Assert.All(offBeats, delay => Assert.Equal(game.Music.TimePerBeat / 2, delay, Frame));
        // A beat has beatsPerBar sub-beats here, and the range leaves room at the edges: 43 to 48
        // for 4, 32 to 36 for 3.
        Assert.InRange(subBeats, 11 * beatsPerBar - 1, 12 * beatsPerBar);
        Assert.Equal((beatsPerBar, 13), (record.maxBeats, BeatsSinceRestart(record)));
    }

    [Theory]
    [InlineData(2, 8, 0)]
    [InlineData(8, 9, 0)]
    [InlineData(7, 9, -5)]
    [InlineData(9, 7, -5)]
    [InlineData(7, 9, 10)]
    [InlineData(9, 8, 10)]
    public void A_level_with_other_music_restarts_the_count_with_its_section_and_loses_no_beat(int from, int to, int tempoSteps)
    {
        var (first, second) = (TestGame.LevelWithMusic(from), TestGame.LevelWithMusic(to));
        using var game = TestGame.Playing(first, second);
        // A tempo step is ten percent: -5 gives 50 and 10 gives 200. With 0 the loop does nothing.
        for (int step = 0; step < Math.Abs(tempoSteps); step++)
            (tempoSteps > 0 ? (Action)game.Music.Faster : game.Music.Slower)();

        var record = NextBeatRecord(game);
        var (heard, announced, restarts) = (0, game.Beats, 0);
        // Counts beats at the music itself, next to those the game announces, so a beat lost in
        // the change shows up as a difference. Single also requires that the music was started
        // just once.
        game.Headless.Audio.Started.Single(instance => instance.Path == Sounds.Music).OnBeat.Add(_ => heard++);
        AudioManager.OnFirstBeat.Add(_ => restarts++);
        game.Manager.LoadLevel(first.id, second.id, game.Manager.PlayerDropPoint, GameManager.GameState.playing);
        game.RunUntil(() => restarts == 1);

        Assert.Equal((1, 1, 0), (record.currentBar, record.currentBeat, BeatsSinceRestart(record)));
        Assert.Equal((0, 0), (game.Music.GetParameter("exit_loop"), game.Music.GetParameter("transition_fx")));
        game.RunBeats(9);
        Assert.Equal((9, 1, heard), (BeatsSinceRestart(record), restarts, game.Beats - announced));
        Assert.Equal(100 + 10 * tempoSteps, game.Music.BPMPercent);

        double start = Time.Real;
        game.RunBeats(4);
        Assert.Equal(4 * game.Music.TimePerBeat, Time.Real - start, Frame);
    }

    [Fact]
    public void A_restart_waits_for_the_music_to_come_round_whenever_it_is_asked_for()
    {
        using var game = TestGame.Hearing(section: 1);
        var record = NextBeatRecord(game);
        int restarts = 0;
        AudioManager.OnFirstBeat.Add(_ => restarts++);
        for (int round = 1; round <= 30; round++)
        {
            // Rounds wait 0, 5, 10 and so on up to 145 frames after the last restart, so the
            // requests fall at many points of the loop.
            game.RunFrames(5 * (round - 1));
            game.Music.RestartLoopScheduled(beatDelay: 0, loopTimes: 1);
            game.RunUntil(() => restarts == round, seconds: 2.6);
            Assert.Equal((1, 1, 0), (record.currentBar, record.currentBeat, BeatsSinceRestart(record)));
            Assert.Equal(Time.Real, game.Music.TimeOfLastBeat);
        }
    }

    [Fact]
    public void A_beat_hard_on_the_heels_of_another_is_not_announced_but_still_counts()
    {
        using var game = TestGame.Hearing(section: 1);
        int beats = game.Beats;
        game.Music.QueueParameterChange(2, "progression", 1, relative: true);
        game.Music.QueueParameterChange(3, "progression", 5, relative: true);
        // This one long frame spans two beats but announces one. The change due after two beats
        // has been made, so the silent beat counted; the change due after three follows on the
        // next beat.
        game.Headless.RunFrame(1.1);
        Assert.Equal((beats + 1, 1), (game.Beats, game.Music.GetParameter("progression")));

        game.RunToNextBeat();
        Assert.Equal(2, game.Music.GetParameter("progression"));
    }

    [Fact]
    public void Markers_between_beats_are_raised_and_timed()
    {
        using var game = TestGame.Hearing(section: 9);
        List<double> delays = [];
        AudioManager.OnBeatMarker.Add(_ => delays.Add(game.Music.TimeOfLastBeatMarker - game.Music.TimeOfLastBeat));
        game.RunBeats(70);

        Assert.Equal(70, delays.Count);
        Assert.All(delays, delay => Assert.Equal(game.Music.TimePerBeat / 2, delay, Frame));
    }

    [Fact]
    public void Pausing_the_game_holds_the_beat_where_it_is()
    {
        using var game = TestGame.Hearing(section: 1);
        var (start, beats, restarts) = (Time.Real, game.Beats, 0);
        AudioManager.OnFirstBeat.Add(_ => restarts++);
        game.RunSeconds(0.2);
        game.Manager.PauseGame();
        game.RunSeconds(3);
        game.Manager.ResumeGame();
        game.RunToNextBeat();

        Assert.Equal((beats + 1, 0), (game.Beats, restarts));
        // 0.2 seconds before the pause, 3 paused and 0.3 after it make 3.5.
        Assert.Equal(3.5, Time.Real - start, Frame);
    }

    private static AudioManager.TimelineInfo NextBeatRecord(TestGame game)
    {
        AudioManager.TimelineInfo record = null!;
        // The caller keeps the object it gets here, and its fields move on because the same record
        // is reused for later beats.
        AudioManager.OnBeat.Add(beat => record = beat);
        game.RunToNextBeat();
        return record;
    }

    /// <summary>
    /// Zero at a restart. For instance, currentBeat 2, maxBeats 4, loopedOnce 1 and loopCount 3
    /// give 1 + 12 = 13; while loopedOnce is 0, loopCount has no effect.
    /// </summary>
    private static int BeatsSinceRestart(AudioManager.TimelineInfo record) =>
        record.currentBeat - 1 + record.loopedOnce * record.loopCount * record.maxBeats;
}
