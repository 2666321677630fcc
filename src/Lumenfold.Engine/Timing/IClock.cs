namespace Lumenfold.Engine.Timing;

public interface IClock
{
    /// <summary>Seconds since start-up. Never goes back.</summary>
    double Seconds { get; }

    DateTime LocalTime { get; }
}
