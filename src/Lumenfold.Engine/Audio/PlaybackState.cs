namespace Lumenfold.Engine.Audio;

public enum PlaybackState
{
    Stopped,

    /// <summary>Started, but not heard yet.</summary>
    Starting,
    Playing,

    /// <summary>Fading out.</summary>
    Stopping,
}
