/*
 * Checks which frame a level shows on which beat: after loads and restarts, with timelines of
 * several lengths, after state switches and flag rules, and once a level is no longer played. The
 * tests run the game beat by beat and compare either the level's frame counter, through FramesOf,
 * or what is solid beside the start, through RowsOf and Row. FramesOf runs a beat and then reads,
 * while RowsOf reads and then runs a beat, so their lists begin one beat apart.
 */
namespace Lumenfold.Game.Tests;

public sealed class FrameTests
{
    private const int Common = 3;
    private const int Waltz = 8;
    private const int WithMarkers = 9;

    [Theory]
    [InlineData(Common, Waltz)]
    [InlineData(Waltz, Common)]
    public void Frame_0_falls_on_the_first_beat_of_the_section_after_a_load_and_after_a_restart(int from, int to)
    {
        var next = Sketch.Parse($"music {to}\na = ground #....\nmap\n Sa");
        using var game = TestGame.Playing(Sketch.Parse($"music {from}\nmap\n S"), next);
        (int Bar, int Beat) heard = default;
        // Added before any beat is run here, so heard holds the latest bar and beat by the time it
        // is compared.
        AudioManager.OnBeat.Add(beat => heard = (beat.currentBar, beat.currentBeat));

        // Six beats would leave a count of five frames at 1, so a counter carried over into the
        // next level would not stand at 0.
        game.RunBeats(6);
        game.Manager.LoadLevel("", next, game.Manager.PlayerDropPoint, GameManager.GameState.playing);
        AssertCountsFromTheTop();

        game.Manager.RestartLevel();
        // Until another beat calls the handler, heard still holds the beat from before the
        // restart.
        game.RunToNextBeat();
        AssertCountsFromTheTop();

        void AssertCountsFromTheTop()
        {
            game.RunUntilSettled();
            Assert.Equal(((1, 1), 0), (heard, game.Level.CurrentFrame));
            // The level has five frames. Counting starts from frame 0, so the first entry is 1,
            // and eleven beats wrap round twice.
            Assert.Equal([1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1], FramesOf(game, beats: 11));
        }
    }

    [Fact]
    public void Timelines_of_different_lengths_each_show_their_own_frame()
    {
        using var game = TestGame.Playing(Sketch.Parse("a = ground #.\nb = ground #..\nmap\n Sab"));
        Assert.Equal(6, game.Level.MaxFrameCount);
        // Frame numbers wrap at 2 for a and at 3 for b. After three beats a is on 3 mod 2 = 1,
        // empty, and b on 3 mod 3 = 0, solid, which gives .#. After six beats both are back at 0.
        Assert.Equal(["##", "..", "#.", ".#", "#.", "..", "##"], RowsOf(game, width: 2, beats: 7));
    }

    [Fact]
    public void A_timeline_that_does_not_loop_parks_on_its_last_frame()
    {
        using var game = TestGame.Playing(Sketch.Parse("map\n S\ntimeline door once\nput 1,0,0 ground ...#"));
        // A looping timeline of four frames would be back on its empty first frame by now, whereas
        // this one must stay on the solid last one.
        game.RunBeats(4);
        Assert.All(RowsOf(game, width: 1, beats: 5), row => Assert.Equal("#", row));
    }

    [Fact]
    public void A_state_switch_swaps_timelines_and_raises_the_music_until_a_restart()
    {
        const string Text = """
            w = state-switch late
            map
              wS
            state early
            put 2,0,0 ground
            state late progression=2
            put 3,0,0 ground
            """;
        using var game = TestGame.Playing(Sketch.Parse(Text));
        // The map puts w in column 0 and the start in column 1, so the row covers columns 2 and 3,
        // one for each state's ground.
        Assert.Equal("#.", Row(game, 2));
        game.Step(Key.Left);
        Assert.Equal((".#", 2), (Row(game, 2), game.Music.GetParameter(MusicParameters.Progression)));

        // An id that matches no state is logged as an error and leaves the present state in place,
        // which the unchanged row shows.
        game.Level.CurrentLevelStateId = 7;
        game.Log.ExpectError("Target state with id 7 does not exist.");
        Assert.Equal(".#", Row(game, 2));

        game.Manager.RestartLevel();
        Assert.Equal(("#.", 0), (Row(game, 2), game.Music.GetParameter(MusicParameters.Progression)));
    }

    [Fact]
    public void The_last_flag_rule_that_applies_decides_a_timeline()
    {
        const string Text = "type hub\nmap\n S\ntimeline east off\nput 1,0,0 ground\nwhen opened on=east\nwhen closed off=east";
        using var game = TestGame.Playing(Sketch.Parse(Text));
        // The operands run from left to right and the flags add up. In the last reading both rules
        // apply, and closed wins because it stands later.
        Assert.Equal(".#.", Row(game, 1) + After("opened") + After("closed"));

        string After(string flag)
        {
            SaveDataHandler.saveData.SetFlag(flag, notify: false);
            game.Level.ResetInitialState();
            return Row(game, 1);
        }
    }

    [Fact]
    public void A_marked_level_steps_on_beat_markers_but_not_once_it_rests()
    {
        var next = Sketch.Parse($"music {WithMarkers}\nmap\n S");
        using var game = TestGame.Playing(
            Sketch.Parse($"type test\nmusic {WithMarkers}\nbeat-markers\nmap\n S\nput 1,0,0 ground #..."), next);
        // Kept because game.Level is the next level after the load, while the last assertions are
        // about this one.
        var marked = game.Level;
        game.RunBeats(1);
        game.RunSeconds(0.6 * game.Music.TimePerBeat);
        // One whole beat alone would give frame 1. The second step comes from a marker within the
        // 0.6 of a beat that follows.
        Assert.Equal(2, marked.CurrentFrame);

        game.Manager.LoadLevel("", next, game.Manager.PlayerDropPoint, GameManager.GameState.playing);
        game.RunBeats(7);
        Assert.Equal(2, marked.CurrentFrame);
        Assert.DoesNotContain(marked.AllLevelObjects, block => block.ActiveOnFrame);
    }

    [Fact]
    public void A_crumbling_block_stays_away_once_touched()
    {
        using var game = TestGame.Playing(Sketch.Parse("c = crumble #.\nmap\n Sc#"));
        game.Step(Key.Right, Key.Right);
        // Four rows span two rounds of the pattern, in which an untouched block would be solid
        // twice.
        game.RunBeats(1);
        Assert.All(RowsOf(game, width: 2, beats: 4), row => Assert.Equal(".#", row));
        Assert.Equal(0, game.Deaths);
    }

    private static List<int> FramesOf(TestGame game, int beats) =>
    [
        .. Enumerable.Range(0, beats).Select(_ =>
        {
            game.RunToNextBeat();
            return game.Level.CurrentFrame;
        }),
    ];

    private static List<string> RowsOf(TestGame game, int width, int beats) =>
    [
        .. Enumerable.Range(0, beats).Select(_ =>
        {
            string row = Row(game, width);
            game.RunToNextBeat();
            return row;
        }),
    ];

    /// <summary>What is solid to the right of the start block.</summary>
    private static string Row(TestGame game, int width)
    {
        // Counting starts at 1, so the start block itself is left out of the row.
        var start = game.Level.Transform.Position + game.Level.levelData.anchorPoint;
        return string.Concat(Enumerable.Range(1, width)
            .Select(x => Host.Physics.OverlapSphere(start + Vector3.Right * x, 0.1f, Layers.Level, []).Count > 0 ? '#' : '.'));
    }
}
