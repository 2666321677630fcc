namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock : IClock
{
    /// <summary>The local time at second 0, fixed so that a test does not depend on the day it runs.</summary>
    public DateTime StartedAt { get; set; } = new(2024, 3, 3, 14, 5, 0, DateTimeKind.Local);

    public double Seconds { get; private set; }

    public DateTime LocalTime => StartedAt.AddSeconds(Seconds);

    /// <summary>Moves time on. The game sees it at its next frame.</summary>
    public void Advance(double seconds) => Seconds += seconds;
}
