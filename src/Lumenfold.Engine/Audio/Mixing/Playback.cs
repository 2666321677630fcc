/*
 * Runs one playing event for the mixer, joining a Timeline that says which cue falls on which
 * sample to a Channel that makes the sound. Obey only records wishes; Advance acts on them for one
 * block, and Render then mixes that same block, so Advance has to come first. Start, end and
 * position are written with volatile access, so that another thread can follow them.
 */
using Lumenfold.Engine.Audio.Scores;
using Lumenfold.Engine.Audio.Synthesis;

namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>One run of an event from its start to its end. The main thread makes it; from then on it is the mixer's.</summary>
internal sealed class Playback(EventInstance owner, EventScore score, float[] parameters)
{
    private const long Never = long.MaxValue;

    private readonly Timeline timeline = new(score, parameters);
    private readonly Channel channel = new(score, parameters);
    private long startedAt = Never;
    private long endedAt = Never;
    private volatile int milliseconds;
    /// <summary>
    /// Begins at 0 rather than null, so the first Advance also seeks, and enters the section named
    /// by the parameters set in the starting batch.
    /// </summary>
    private float? seekTo = 0;
    private bool paused;
    private float fade = 1;
    private float fadePerSample;

    public EventInstance Owner => owner;

    public long StartedAt => Volatile.Read(ref startedAt);

    public long EndedAt => Volatile.Read(ref endedAt);

    public bool HasEnded => EndedAt != Never;

    public int Milliseconds => milliseconds;

    public void Obey(in Command command)
    {
        switch (command.Kind)
        {
            case CommandKind.Stop:
                // A stop over 0 seconds divides by zero and gives infinity, so the next block
                // takes the fade to 0 and ends the playback.
                fadePerSample = 1 / (command.Value * AudioFormat.SampleRate);
                break;
            case CommandKind.Pause or CommandKind.Resume:
                paused = command.Kind == CommandKind.Pause;
                break;
            case CommandKind.Seek:
                // Put off until the whole batch is in, which may yet name another section.
                seekTo = command.Value;
                break;
            case CommandKind.SetParameter:
                // Timeline and channel hold this same array, so both see the new value.
                parameters[command.Index] = command.Value;
                break;
        }
    }

    public void End(long clock) => Volatile.Write(ref endedAt, clock);

    public void Advance(long clock, int samples, ReportQueue reports, bool audible)
    {
        if (startedAt == Never)
            Volatile.Write(ref startedAt, clock);

        if (seekTo is { } target)
        {
            seekTo = null;
            timeline.Seek(target);
            channel.ReleaseNotes();
        }

        if (!audible)
            channel.Silence();

        if (!paused)
            PlayCues(clock, samples, reports, audible);

        milliseconds = timeline.Section.MillisecondsAt(timeline.Position);
        // The fade runs on while paused, so a paused playback can still be stopped.
        fade = Math.Max(0, fade - fadePerSample * samples);
        if (fade == 0 || timeline.HasEnded)
            End(clock + samples);
    }

    /// <summary>
    /// Squaring bends the fade: halfway through, 0.5 gives a gain of 0.25.
    /// </summary>
    public void Render(Bus scratch, Bus master) => channel.Render(timeline, paused ? 0 : fade * fade, scratch, master);

    private void PlayCues(long clock, int samples, ReportQueue reports, bool audible)
    {
        timeline.Allow(samples);
        while (timeline.TryReachCue(out var cue, out int offset))
        {
            if (cue is JumpCue)
                channel.ReleaseNotes();
            else if (cue is not NoteCue note)
                reports.Add(new Report(clock + offset, this, timeline.Section, cue));
            else if (audible)
                channel.Play(note, timeline.Section, offset);
        }
    }
}
