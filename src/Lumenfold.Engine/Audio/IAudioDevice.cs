namespace Lumenfold.Engine.Audio;

/// <summary>A sound card, which may be missing, go away and come back.</summary>
public interface IAudioDevice
{
    /// <summary>Whether there is anything to play on. Asked about once a second.</summary>
    bool IsPresent { get; }

    /// <summary>How many samples lie between the one just asked for and the one being heard.</summary>
    int Latency { get; }

    /// <summary>From now on, calls <paramref name="fill"/> on a thread of its own whenever it needs more sound.</summary>
    bool TryOpen(Action<Span<float>> fill);

    /// <summary>Returns once the last call for sound has ended.</summary>
    void Close();
}
