using System.Diagnostics;

namespace Lumenfold.Desktop;

internal sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime LocalTime => DateTime.Now;
}
