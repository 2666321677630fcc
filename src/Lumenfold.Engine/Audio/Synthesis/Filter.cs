/*
 * Filters samples in place, one block per call, and keeps two state values so that consecutive
 * blocks join without a break. Each signal therefore needs its own instance, used as a variable
 * and not as a copy.
 */
namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, in the trapezoidal form that stays stable while its cut-off moves.</summary>
internal struct Filter
{
    private float bandState;
    private float lowState;

    /// <param name="resonance">From 0, flat, to just under 1, ringing.</param>
    public void Process(Span<float> samples, FilterMode mode, float cutoff, float resonance)
    {
        // The coefficients hold for the whole call, so a moving cut-off changes in steps of one
        // block.
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10, 21_000) / AudioFormat.SampleRate);
        float damping = 1.414f * (1 - resonance);
        float a1 = 1 / (1 + g * (g + damping));
        var (a2, a3) = (g * a1, g * g * a1);
        var (s1, s2) = (bandState, lowState);
        foreach (ref float sample in samples)
        {
            float input = sample + Dsp.Floor - s2;
            float band = a1 * s1 + a2 * input;
            float low = s2 + a2 * s1 + a3 * input;
            s1 = 2 * band - s1;
            s2 = 2 * low - s2;
            // The high output can still use the input, because the sample is overwritten only
            // after the switch is evaluated.
            sample = mode switch
            {
                FilterMode.Low => low,
                FilterMode.Band => damping * band,
                _ => sample - damping * band - low,
            };
        }

        (bandState, lowState) = (s1 + Dsp.Floor, s2);
    }
}
