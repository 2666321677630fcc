using System.Diagnostics.CodeAnalysis;
using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>
/// The play head of an event. It keeps the fractions of samples across cues, loops and jumps, so it never drifts,
/// whatever portions the time comes in.
/// </summary>
internal sealed class Timeline(EventScore score, float[] parameters)
{
    // Keeps a cue that falls exactly on a sample from slipping into the one before through rounding.
    private const double Tolerance = 1e-3;

    private static readonly JumpCue Jump = new();

    private int nextCue;
    private int allowed;
    private double used;

    public Section Section { get; private set; } = score.Sections[0];

    /// <summary>Beats into the section.</summary>
    public double Position { get; private set; }

    /// <summary>How fast the music runs: 1 as written, 2 at twice the tempo and an octave up.</summary>
    public double Speed { get; private set; } = 1;

    public bool HasEnded { get; private set; }

    private bool RestartWanted => score.RestartParameter is { } index && parameters[index] >= 1;

    public void Seek(float milliseconds)
    {
        Enter(NamedSection());
        Position = Math.Clamp(milliseconds * (double)Section.Tempo / 60_000, 0, Section.Length);
        while (nextCue < Section.Cues.Length && Section.Cues[nextCue].Position < Position)
            nextCue++;
    }

    /// <summary>Gives the head a stretch of time, which <see cref="TryReachCue"/> then uses up.</summary>
    public void Allow(int samples)
    {
        (allowed, used) = (samples, 0);
        if (score.SpeedParameter is { } index)
            Speed = Math.Pow(2, parameters[index] / 12.0);
    }

    /// <param name="offset">The cue's sample within the stretch.</param>
    /// <returns>False once the stretch is used up.</returns>
    public bool TryReachCue([NotNullWhen(true)] out Cue? cue, out int offset)
    {
        offset = 0;
        while (!HasEnded)
        {
            cue = nextCue < Section.Cues.Length ? Section.Cues[nextCue] : null;
            if (!TryMoveTo(cue?.Position ?? Section.Length))
                break;

            offset = (int)(used + Tolerance);
            if (RestartWanted && Position > 0 && Position % Section.BeatsPerBar == 0 && cue is null or BeatCue)
            {
                // The new section's first beat stands in for the one on this bar line, so there is only ever one.
                Enter(NamedSection());
                cue = Jump;
                return true;
            }

            if (cue is not null)
            {
                nextCue++;
                return true;
            }

            if (score.Loops)
                Enter(Section);
            else
                HasEnded = true;
        }

        cue = null;
        return false;
    }

    private bool TryMoveTo(double target)
    {
        double beatsPerSample = Section.Tempo * Speed / (60.0 * AudioFormat.SampleRate);
        double arrival = used + (target - Position) / beatsPerSample;
        if (arrival + Tolerance < allowed)
        {
            (Position, used) = (target, arrival);
            return true;
        }

        (Position, used) = (Position + (allowed - used) * beatsPerSample, allowed);
        return false;
    }

    private void Enter(Section section) => (Section, Position, nextCue) = (section, 0, 0);

    private Section NamedSection() =>
        score.SectionParameter is { } index
            ? score.Sections[Math.Clamp((int)parameters[index], 0, score.Sections.Length - 1)]
            : score.Sections[0];
}
