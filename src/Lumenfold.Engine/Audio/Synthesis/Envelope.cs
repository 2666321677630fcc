namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>A note's loudness over time. Without a release, a note rings out however briefly it is held.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at an age, for a note that is held for <paramref name="held"/> seconds.</summary>
    public float Level(float age, float held)
    {
        float level = age < Attack ? age / Attack : Sustain + (1 - Sustain) * Dsp.Decay(age - Attack, Decay);
        return age > held ? level * Dsp.Decay(age - held, Release) : level;
    }

    /// <summary>The age at which such a note can no longer be heard.</summary>
    public float Duration(float held) =>
        Release == 0 ? Attack + Decay
        : Sustain == 0 ? Math.Min(Attack + Decay, held + Release)
        : held + Release;
}
