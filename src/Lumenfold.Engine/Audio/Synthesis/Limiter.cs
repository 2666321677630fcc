/*
 * Writes a bus as interleaved stereo, after cutting the lowest frequencies and scaling by a peak
 * that rises at once and recovers slowly.
 */
namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>The last stage: takes out any offset, and turns a peak down before it can clip.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float LowestFrequency = 18;

    private static readonly float Recovery = Dsp.Decay(1f / AudioFormat.SampleRate, 1.5f);

    /// <summary>
    /// Not readonly, as Process would then change a copy and lose the filter's state.
    /// </summary>
    private Filter leftCut;
    private Filter rightCut;
    private float peak;

    public void Write(Bus bus, Span<float> output)
    {
        Span<float> left = bus.Left, right = bus.Right;
        leftCut.Process(left, FilterMode.High, LowestFrequency, 0);
        rightCut.Process(right, FilterMode.High, LowestFrequency, 0);
        for (int index = 0; index < left.Length; index++)
        {
            // The peak never drops below the ceiling, so quiet sound passes at gain 1. A sample of
            // 1.9 gives gain 0.5 to both sides, which keeps the balance.
            peak = Math.Max(Math.Max(Ceiling, peak * Recovery), Math.Max(Math.Abs(left[index]), Math.Abs(right[index])));
            output[2 * index] = left[index] * Ceiling / peak;
            output[2 * index + 1] = right[index] * Ceiling / peak;
        }
    }
}
