/*
 * Keeps samples in a ring whose length is a power of two, so that a bit mask can wrap the
 * positions.
 */
namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>Remembers at least the last <paramref name="capacity"/> samples.</summary>
internal sealed class DelayLine(int capacity)
{
    private readonly float[] ring = new float[BitOperations.RoundUpToPowerOf2((uint)capacity)];
    private int next;

    /// <summary>
    /// The newest sample is 1 ago. In a ring of 8 with next at 2, 5 ago is -3 &amp; 7, slot 5.
    /// </summary>
    public float Read(int samplesAgo) => ring[(next - samplesAgo) & (ring.Length - 1)];

    public void Write(float sample)
    {
        ring[next] = sample;
        next = (next + 1) & (ring.Length - 1);
    }

    public void Clear() => Array.Clear(ring);
}
