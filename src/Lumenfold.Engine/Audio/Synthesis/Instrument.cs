namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>A patch: some waves through a filter and an envelope. Intervals are in semitones, times in seconds.</summary>
internal sealed record Instrument(Oscillator[] Oscillators, Envelope Envelope)
{
    public const int MostOscillators = 4;

    public FilterSettings? Filter { get; init; }

    /// <summary>The note that a drum is tuned to; null for any other instrument.</summary>
    public int? DrumKey { get; init; }

    /// <summary>How far from its pitch a note starts.</summary>
    public float Sweep { get; init; }

    public float SweepTime { get; init; }

    public float Vibrato { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>How hard the sound is pushed into saturation; 0 leaves it clean.</summary>
    public float Drive { get; init; }

    /// <summary>When above 0, each note is played twice, this much flat on the left and sharp on the right.</summary>
    public float Width { get; init; }

    /// <summary>How far each note may stray at random, so that repeats don't wear.</summary>
    public float Variation { get; init; }

    public int Voices => Width > 0 ? 2 : 1;
}
