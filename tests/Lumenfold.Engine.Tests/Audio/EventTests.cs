/*
 * Checks single events from creation to their end: parameters, user properties, loudness, pitch,
 * and the errors a faulty score gives. Each test builds its own host, with the default score or
 * one written inline, and steps frames by hand. Tests of sound attach a recording list before
 * starting an event, then measure the samples gathered there.
 */
namespace Lumenfold.Engine.Tests;

public sealed class EventTests
{
    [Fact]
    public void Parameters_keep_to_their_range_and_settle_with_the_frame()
    {
        using var host = new ScoreHost();
        var music = host.Create("metronome");
        var (section, pitch) = (music.FindParameter("section")!, music.FindParameter("pitch")!);
        section.Value = 0.7f;
        pitch.Value = 99;
        // NaN comes after 99, so a Value still at 12 shows both that 99 was cut to the upper bound
        // and that NaN was ignored.
        pitch.Value = float.NaN;
        music.SetParameter("unknown", 1);
        // Value changes at once, while FinalValue waits for the next frame.
        Assert.Equal((12, 0), (pitch.Value, pitch.FinalValue));

        host.Game.RunFrames();
        // The section's Value keeps 0.7, but its FinalValue settles at 0: the fraction is dropped,
        // not rounded up to 1.
        Assert.Equal((12, 0.7f, 0), (pitch.FinalValue, section.Value, section.FinalValue));
    }

    [Fact]
    public void User_properties_have_the_type_they_are_written_in()
    {
        using var host = new ScoreHost();

        Assert.Equal(
            [new("count", 3), new("share", 0.5f), new("loud", true), new("name", "a ping")], host.Create("ping").UserProperties);
    }

    [Fact]
    public void An_unknown_event_is_logged_and_ends_at_once()
    {
        using var host = new ScoreHost();
        // An unknown path still gives an instance, so callers can start it without a null check.
        var instance = host.Create("event:/typo");
        instance.Start();
        host.Game.RunFrames();

        Assert.Equal(PlaybackState.Stopped, instance.State);
        Assert.Equal(1, host.Game.Log.Count("event:/typo"));
    }

    [Theory]
    [InlineData("ping", 1, true)]
    [InlineData("ping", 0, false)]
    [InlineData("metronome", 1, true)]
    public void A_released_event_is_heard_at_its_volume_and_comes_to_an_end(string path, float volume, bool audible)
    {
        using var host = new ScoreHost();
        var recording = host.Game.Headless.Audio.Recording = [];
        var instance = host.Create(path);
        instance.SetParameter("volume", volume);
        instance.Start();
        // Released before a frame has run, which must not cancel the start: the event still has to
        // be heard.
        instance.Release();
        host.Game.RunSeconds(2);

        Assert.Equal(audible, recording.Max() > 1e-4f);
        // The second half of the recording is the last of the two seconds. The metronome would
        // beat on into it if the release did not end it.
        Assert.True(recording[(recording.Count / 2)..].Max() < 1e-4f);
    }

    [Fact]
    public void A_crowd_of_sounds_does_not_clip()
    {
        using var host = new ScoreHost();
        var recording = host.Game.Headless.Audio.Recording = [];
        // These start within one frame, so their peaks coincide and the sum is at its loudest.
        for (int count = 0; count < 300; count++)
            host.Create("ping").Start();

        host.Game.RunSeconds(0.2);
        // Full scale is 1. The lower bound also rules out avoiding the clip by making the crowd
        // quiet.
        Assert.InRange(recording.Max(Math.Abs), 0.9f, 0.99f);
        Assert.All(host.Game.Headless.Audio.Started, instance => Assert.Equal(PlaybackState.Stopped, instance.State));
    }

    /// <summary>
    /// Twelve semitones double 440 Hz to 880. Over the chord C/E, step 1 sounds the bass E4 (330
    /// Hz) rather than the root, step 5 sounds G4 (392) and step d sounds C5 (523).
    /// </summary>
    [Theory]
    [InlineData("notes A4", 0, 440)]
    [InlineData("notes A4", 12, 880)]
    [InlineData("notes Bb3", 0, 233)]
    [InlineData("steps 1", 0, 330)]
    [InlineData("steps 5", 0, 392)]
    [InlineData("steps d", 0, 523)]
    public void Notes_and_chord_steps_sound_at_their_pitch(string pattern, float semitones, int frequency)
    {
        using var host = new ScoreHost($"""
            instrument tone
              wave sine
              envelope sustain 1 release 0.1
            event tone
              parameter pitch 0 12 default {semitones}
              timeline speed pitch
              chords C/E
              track tone from C4
                {pattern}
            """);
        var recording = host.Game.Headless.Audio.Recording = [];
        host.Create("tone").Start();
        host.Game.RunSeconds(1);

        // Samples of two channels alternate, so even indexes follow one channel. A sine rises
        // through zero once a cycle, which makes the count over one second its frequency in hertz;
        // the margin of 2 covers the ends and rounded values such as 329.6.
        int cycles = Enumerable.Range(1, AudioFormat.SampleRate - 1)
            .Count(i => recording[2 * i - 2] < 0 && recording[2 * i] >= 0);
        Assert.InRange(cycles, frequency - 2, frequency + 2);
    }

    [Theory]
    [InlineData("track click levle -3\n    steps x", "line 5: \"levle\" means nothing")]
    [InlineData("track clock\n    steps x", "line 5: There is no instrument \"clock\"")]
    [InlineData("track click\n    notes C4 D4 E4 F4 G4", "line 6: 5 steps do not fit")]
    [InlineData("track click\n    notes H4", "line 6: \"H4\" does not start with a note")]
    [InlineData("track click\n    steps 1", "line 6: These steps need the section's chords")]
    [InlineData("track click\n    steps x x\n  chords C | F | G", "line 5: 2 bars do not fill a section of 3")]
    [InlineData("steer muffle by nothing", "line 5: There is no parameter \"nothing\"")]
    public void A_mistake_in_a_score_is_named_with_its_line(string body, string message)
    {
        using var host = new ScoreHost($"instrument click\n  wave sine\n  envelope\nevent broken\n  {body}");

        // The host accepts the faulty score; the error comes from the first Create. The bank must
        // not count as loaded after that.
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => host.Create("broken")).Message);
        Assert.False(Host.Audio.IsBankLoaded("Test"));
    }
}
