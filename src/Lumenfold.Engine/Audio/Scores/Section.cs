namespace Lumenfold.Engine.Audio.Scores;

/// <summary>A stretch of music in one tempo and metre.</summary>
/// <param name="Length">In beats.</param>
/// <param name="Cues">In the order they happen; in one place the beat comes first, then markers, then notes.</param>
internal sealed record Section(float Tempo, int BeatsPerBar, int BeatUnit, double Length, Cue[] Cues)
{
    /// <summary>How far everything but the drums gives way to each beat, before any parameter adds to it.</summary>
    public float Pump { get; init; }

    public int MillisecondsAt(double position) => (int)(position * 60_000 / Tempo);
}
