namespace Lumenfold.Engine.Timing;

/// <summary>
/// The platform's time. Game code reads it through <see cref="Time"/>; the audio output reads <see cref="Seconds"/> on the
/// sound card's thread, so an implementation must answer on any thread.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since start-up. Never goes back.</summary>
    double Seconds { get; }

    /// <summary>The date and the time of day where the player is. Unlike <see cref="Seconds"/>, it may jump.</summary>
    DateTime LocalTime { get; }
}
