namespace Lumenfold.Engine.Audio;

/// <summary>What the mixer produces: 32-bit floats, left and right in turn. A "sample" is one such pair.</summary>
public static class AudioFormat
{
    /// <summary>Samples a second. Every count of samples in the engine's sound is at this rate.</summary>
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>Envelopes, filters and other slow movements are worked out once for this many samples.</summary>
    internal const int BlockSize = 64;
}
