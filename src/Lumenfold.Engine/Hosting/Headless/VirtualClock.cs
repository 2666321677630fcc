namespace Lumenfold.Engine.Hosting.Headless;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock : IClock
{
    public DateTime StartedAt { get; set; } = new(2024, 3, 3, 14, 5, 0, DateTimeKind.Local);

    public double Seconds { get; private set; }

    public DateTime LocalTime => StartedAt.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
