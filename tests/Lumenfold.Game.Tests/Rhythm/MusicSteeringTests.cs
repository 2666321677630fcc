/*
 * Steers the music of a running game and checks both the values it reports and what the audio
 * does. The fixture's game starts in section 1, whose normal tempo is 120, and is disposed after
 * each test. MeasureTempo times real beats, so a tempo that is merely reported but not played
 * fails.
 */
namespace Lumenfold.Game.Tests;

public sealed class MusicSteeringTests : IDisposable
{
    private readonly TestGame game = TestGame.Hearing(section: 1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 132, 110)]
    [InlineData(-2, 96, 80)]
    [InlineData(14, 240, 200)]
    [InlineData(-9, 60, 50)]
    public void The_tempo_moves_in_tenths_between_half_and_double_and_the_music_follows(int steps, float bpm, int percent)
    {
        // Each step is a tenth of the normal tempo, so one step up gives 132. Fourteen steps up
        // stop at 240 after the tenth, and nine down stop at 60 after the fifth.
        for (int step = 0; step < Math.Abs(steps); step++)
            (steps > 0 ? (Action)game.Music.Faster : game.Music.Slower)();

        Assert.Equal((bpm, percent), (game.Music.Bpm, game.Music.BPMPercent));
        Assert.Equal(bpm, MeasureTempo(), 0.5);

        game.Music.ResetTempo();
        Assert.Equal(120, MeasureTempo(), 0.5);
    }

    [Fact]
    public void The_editor_changes_track_at_the_bar_line_or_at_once()
    {
        game.Music.ChangeMusicTrack(8, 1, transitionEffect: true);
        // After three beats the old tempo still plays with the transition effect on. The fourth
        // brings the bar line, where the track changes and the effect ends.
        game.RunBeats(3);
        Assert.Equal((120, 1), (game.Music.Bpm, game.Music.GetParameter("transition_fx")));
        game.RunToNextBeat();
        Assert.Equal((132, 0), (game.Music.Bpm, game.Music.GetParameter("transition_fx")));

        game.Music.ChangeMusicTrackImmediate(2, 2);
        game.RunFrames();
        Assert.Equal((96, 2), (game.Music.Bpm, game.Music.GetParameter("progression")));
    }

    [Fact]
    public void Effects_take_the_stored_volume_and_keep_quiet_in_click_mode()
    {
        Host.Preferences.SetFloat("AudioSfxVolume", 0.25f);
        game.Music.PlayOneShot(Sounds.Badge);
        Assert.Equal(0.25f, game.Headless.Audio.Started[^1].FindParameter("sfx_volume")!.Value);

        game.Music.EnableClickMode = true;
        game.Music.PlayOneShot(Sounds.Badge);
        game.Music.SetParameter("onbeat", 1);
        Assert.Equal(1, game.Headless.Audio.CountStarted(Sounds.Badge));
        Assert.Equal((1, 0), (game.Music.GetParameter("clickmode"), game.Music.GetParameter("onbeat")));
    }

    [Fact]
    public void Steps_on_the_beat_drive_the_sidechain_until_its_key_turns_it_off()
    {
        game.Step(Key.Left, Key.Right);
        Assert.True(game.Music.GetParameter("onbeat") > 0);

        game.Press(Key.N);
        game.Step(Key.Left);
        Assert.Equal(0, game.Music.GetParameter("onbeat"));
    }

    /// <summary>
    /// Waits for a beat first, so that the 40 beats are timed from beat to beat: 20 s for them
    /// gives 40 * 60 / 20 = 120.
    /// </summary>
    private double MeasureTempo()
    {
        game.RunToNextBeat();
        double start = Time.Real;
        game.RunBeats(40);
        return 40 * 60 / (Time.Real - start);
    }
}
