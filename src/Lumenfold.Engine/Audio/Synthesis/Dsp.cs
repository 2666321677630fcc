namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>The arithmetic that all parts of the synthesiser share.</summary>
internal static class Dsp
{
    /// <summary>Added to whatever feeds back, because processors slow to a crawl on numbers very close to zero.</summary>
    public const float Floor = 1e-18f;

    private const int SineSteps = 2048;

    private static readonly float[] Sines =
        [.. Enumerable.Range(0, SineSteps + 1).Select(step => MathF.Sin(MathF.Tau * step / SineSteps))];

    /// <summary>Falls from 1 to a thousandth within <paramref name="time"/>; a time of 0 means that it never falls.</summary>
    public static float Decay(float age, float time) => time > 0 ? MathF.Exp(Math.Max(-6.9f * age / time, -30)) : 1;

    /// <summary>Moves a value toward a target which it all but reaches within <paramref name="time"/>.</summary>
    public static float Approach(float value, float target, float elapsed, float time) =>
        Math.Abs(target - value) < 1e-5f ? target : target + (value - target) * Decay(elapsed, time);

    public static float Frequency(float key) => 440 * float.Exp2((key - 69) / 12);

    /// <summary>The sine of a phase in turns, from -16 up.</summary>
    public static float Sine(float turns)
    {
        float place = (turns + 16) * SineSteps;
        int whole = (int)place;
        int step = whole & (SineSteps - 1);
        return Sines[step] + (Sines[step + 1] - Sines[step]) * (place - whole);
    }

    /// <summary>The next random number between -1 and 1.</summary>
    public static float Noise(ref uint seed)
    {
        seed = seed * 1664525 + 1013904223;
        return (int)seed * (1f / int.MaxValue);
    }

    /// <summary>Rounds off the peaks, as an overdriven amplifier does.</summary>
    public static float Saturate(float sample) => sample / MathF.Sqrt(1 + sample * sample);
}
