/*
 * Checks when a timeline reports beats and markers, and how parameters, position, pause and stop
 * steer it. The constructor creates the metronome without starting it, so each test picks the
 * order of Start and its settings. The handlers fill two lists: one with short texts for comparing
 * whole sequences, one with each beat's real time and report. In the expected texts, the markers
 * \"four\" and \"three\" tell which section began.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Engine.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly ScoreHost host = new();
    private readonly EventInstance music;
    private readonly List<string> heard = [];
    private readonly List<(double Time, BeatReport Report)> beats = [];

    public TimelineTests()
    {
        music = host.Create("metronome");
        music.OnBeat.Add(beat => heard.Add($"{beat.Bar}.{beat.Beat}"));
        music.OnBeat.Add(beat => beats.Add((Time.Real, beat)));
        music.OnMarker.Add(marker => heard.Add(marker.Name));
    }

    private string Heard => string.Join(' ', heard);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(-12)]
    [InlineData(0)]
    [InlineData(1.65f)]
    [InlineData(12)]
    public void Pitch_sets_the_pace_without_drift_while_reports_keep_the_written_tempo(float semitones)
    {
        music.Start();
        // The fraction is dropped, so 1.7 picks section 1, with three beats to a bar.
        music.SetParameter("section", 1.7f);
        music.SetParameter("pitch", semitones);
        host.Game.RunSeconds(300);

        // Twelve semitones double the pace: a beat lasts 1.304 s at -12, 0.652 s at 0 and 0.326 s
        // at 12.
        double beatTime = 60 / (92 * Math.Pow(2, semitones / 12.0));
        Assert.InRange(beats.Count, 300 / beatTime - 1, 300 / beatTime + 1);
        Assert.All(beats, (beat, index) =>
        {
            // Measured from the start and not from the previous beat, so a small error per beat
            // would add up over 300 s and show.
            Assert.InRange(beat.Time - index * beatTime, 0, HeadlessHost.FrameTime + 1e-6);
            // The section loops after two bars of three. Index 4 gives bar 2, beat 2 at 4 * 60000
            // / 92 = 2608 ms, whatever the pitch.
            Assert.Equal(new BeatReport(index / 3 % 2 + 1, index % 3 + 1, index % 6 * 60_000 / 92, 92, 3, 4), beat.Report);
        });
    }

    [Fact]
    public void Every_bar_line_jumps_to_the_named_section_for_as_long_as_a_restart_is_wanted()
    {
        music.Start();
        music.SetParameter("section", 0);
        RunToBeat(1);
        // Without a restart the new section waits for the end of the old one: bar 2 of \"four\"
        // still plays.
        music.SetParameter("section", 1);
        RunToBeat(6);
        // From here each bar line jumps, so \"three\" begins again after its first bar, at beat
        // 12. With restart back at 0, beats 15 to 17 are its second bar.
        music.SetParameter("restart", 1);
        RunToBeat(12);
        music.SetParameter("restart", 0);
        RunToBeat(18);

        Assert.Equal(
            "1.1 four 1.2 1.3 1.4 2.1 2.2 2.3 2.4 1.1 three half 1.2 1.3 1.1 three half 1.2 1.3 2.1 2.2 2.3 1.1 three", Heard);
        // Beat 8 is the last of \"four\" and keeps its full 0.5 s, though the section parameter
        // changed long before.
        Assert.Equal(0.5, beats[8].Time - beats[7].Time, HeadlessHost.FrameTime);
    }

    [Fact]
    public void A_long_frame_reports_all_it_missed_in_order()
    {
        music.SetParameter("section", 1);
        music.Start();
        host.Game.Headless.RunFrame(4);

        // Four seconds hold seven beats of 0.652 s, the seventh at 3.91 s, after the loop.
        Assert.Equal("1.1 three half 1.2 1.3 2.1 2.2 2.3 1.1 three", Heard);
    }

    [Fact]
    public void Setting_the_position_moves_to_the_section_named_in_the_same_frame()
    {
        music.Start();
        RunToBeat(2);
        music.TimelinePosition = 0;
        // Set after the position but before the next frame, and still decides where the move
        // lands.
        music.SetParameter("section", 1);
        host.Game.RunSeconds(0.25);

        Assert.Equal("1.1 four 1.2 1.1 three", Heard);
        // The position is in milliseconds and counts from the move, not from the start.
        Assert.InRange(music.TimelinePosition, 249, 250);
    }

    [Fact]
    public void A_pause_holds_the_timeline_where_it_is()
    {
        music.Start();
        host.Game.RunSeconds(0.3);
        music.Paused = true;
        host.Game.RunSeconds(10);
        // A paused event still counts as Playing.
        Assert.Equal((PlaybackState.Playing, 1), (music.State, beats.Count));

        music.Paused = false;
        RunToBeat(2);
        // The second beat is due at 0.5 s of timeline, and the pause adds 10 s of real time.
        Assert.Equal(10.5, beats[1].Time, HeadlessHost.FrameTime + 1e-6);
    }

    [Fact]
    public void The_state_follows_what_is_heard()
    {
        music.Start();
        Assert.Equal(PlaybackState.Starting, music.State);
        host.Game.RunFrames();
        Assert.Equal(PlaybackState.Playing, music.State);
        music.Stop(fadeOut: true);
        host.Game.RunFrames();
        Assert.Equal(PlaybackState.Stopping, music.State);
        host.Game.RunSeconds(1);
        Assert.Equal(PlaybackState.Stopped, music.State);

        heard.Clear();
        music.Start();
        host.Game.RunFrames();
        // Without a fade the state changes at once, with no frame between, and no further beat may
        // be heard.
        music.Stop(fadeOut: false);
        Assert.Equal(PlaybackState.Stopped, music.State);
        host.Game.RunSeconds(1);
        Assert.Equal("1.1 four", Heard);
    }

    /// <summary>
    /// Stops in the frame that brings the count to this number. The test is for equality, so the
    /// count must still lie ahead, and a frame long enough to report two beats could step over it.
    /// </summary>
    private void RunToBeat(int count) => host.Game.RunUntil(() => beats.Count == count);
}
