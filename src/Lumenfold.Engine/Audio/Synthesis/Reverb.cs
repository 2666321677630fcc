/*
 * Turns a bus's reverb send into a stereo tail on its left and right channels. Process cuts the
 * lows, smears the block in place through the all-pass stages, then runs the delays sample by
 * sample. The filter, the delay lines and the returns keep their state between calls, so a tail
 * carries over from one block to the next.
 */
namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>The hall that all events share: all-pass filters smear the sound, then eight delays feed one another.</summary>
internal sealed class Reverb
{
    private const float Seconds = 2.2f;
    private const float Smear = 0.62f;
    private const float Brightness = 0.55f;
    private const float LowestFrequency = 220;

    // Primes, so that no two echoes keep falling together.
    private static readonly int[] SmearDelays = [229, 173, 607, 443];
    private static readonly int[] Delays = [1427, 1783, 2099, 2423, 2789, 3137, 3571, 3989];
    /// <summary>
    /// Must stay below Delays: static fields are initialised in textual order, and this one reads
    /// that array.
    /// </summary>
    private static readonly float[] Gains =
        Array.ConvertAll(Delays, delay => Dsp.Decay((float)delay / AudioFormat.SampleRate, Seconds));

    private readonly DelayLine[] smears = Array.ConvertAll(SmearDelays, delay => new DelayLine(delay));
    private readonly DelayLine[] lines = Array.ConvertAll(Delays, delay => new DelayLine(delay));
    private readonly float[] returns = new float[Delays.Length];
    private Filter lowCut;

    public void Process(Bus bus)
    {
        Span<float> send = bus.Reverb, left = bus.Left, right = bus.Right;
        lowCut.Process(send, FilterMode.High, LowestFrequency, 0);
        for (int stage = 0; stage < smears.Length; stage++)
            AllPass(send, smears[stage], SmearDelays[stage]);

        for (int index = 0; index < send.Length; index++)
        {
            float sum = 0;
            // Each return moves 55% of the way to its delay's output, which dulls the echoes: from
            // 0 towards a steady 1 it goes 0.55, then 0.7975.
            for (int line = 0; line < lines.Length; line++)
                sum += returns[line] += Brightness * (Gains[line] * lines[line].Read(Delays[line]) - returns[line]);

            // A Householder reflection: every delay feeds all the others, and no energy is gained.
            float shared = send[index] - sum * 2 / lines.Length;
            // Writing waits until every return is read, as the sum needs them all. The order is
            // mirrored: the first delay takes the last return.
            for (int line = 0; line < lines.Length; line++)
                lines[line].Write(returns[^(line + 1)] + shared);

            left[index] += 0.3f * (returns[0] - returns[2] + returns[5] - returns[7]);
            right[index] += 0.3f * (returns[1] - returns[3] + returns[4] - returns[6]);
        }
    }

    private static void AllPass(Span<float> samples, DelayLine line, int delay)
    {
        foreach (ref float sample in samples)
        {
            // Read before the write, since what is written depends on it.
            float delayed = line.Read(delay);
            float fed = sample + Smear * delayed + Dsp.Floor;
            line.Write(fed);
            sample = delayed - Smear * fed;
        }
    }
}
