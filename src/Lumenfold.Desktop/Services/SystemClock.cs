/*
 * Counts seconds from its own creation on the monotonic stopwatch, so a change of the system's
 * time moves only LocalTime.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Lumenfold.Desktop;

[SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to the clock")]
internal sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime LocalTime => DateTime.Now;
}
