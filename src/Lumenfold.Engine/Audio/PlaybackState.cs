namespace Lumenfold.Engine.Audio;

/// <summary>
/// Where an <see cref="EventInstance"/> stands, judged by the samples heard so far rather than by the calls made, so a
/// started instance reads as <see cref="Starting"/> until its first sample reaches the listener.
/// </summary>
public enum PlaybackState
{
    /// <summary>Never started, stopped at once, released, or played to its end.</summary>
    Stopped,

    /// <summary>Started, but not heard yet.</summary>
    Starting,
    Playing,

    /// <summary>Fading out.</summary>
    Stopping,
}
