namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>One block of stereo sound, with what it sends to the echo and to the reverberation.</summary>
internal sealed class Bus
{
    private const int Lanes = 4;

    private readonly float[] samples = new float[Lanes * AudioFormat.BlockSize];

    public int Length { get; private set; }

    public Span<float> Left => Lane(0);

    public Span<float> Right => Lane(1);

    public Span<float> Reverb => Lane(2);

    public Span<float> Echo => Lane(3);

    /// <summary>Adds a signal, with a gain that moves evenly from one value to another so that it does not click.</summary>
    public static void Add(ReadOnlySpan<float> source, Span<float> target, float from, float to)
    {
        if (from == 0 && to == 0)
            return;

        float slope = (to - from) / source.Length;
        for (int index = 0; index < source.Length; index++)
            target[index] += source[index] * (from + slope * index);
    }

    public void Begin(int length)
    {
        Length = length;
        Array.Clear(samples);
    }

    /// <summary>Left, right, reverberation and echo, by number.</summary>
    public Span<float> Lane(int lane) => samples.AsSpan(lane * AudioFormat.BlockSize, Length);
}
