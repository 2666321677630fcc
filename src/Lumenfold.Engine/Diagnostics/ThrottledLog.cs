namespace Lumenfold.Engine.Diagnostics;

/// <summary>For faults that can recur on every frame: each message is logged at most once a minute. Safe on any thread.</summary>
public sealed class ThrottledLog
{
    private const double QuietSeconds = 60;

    private readonly Lock gate = new();
    private readonly Dictionary<string, double> quietUntil = [];
    private readonly IClock clock = Host.Platform.Clock;

    /// <summary>Logs an error, unless this instance logged the same message less than a minute ago.</summary>
    public void Error(string message)
    {
        lock (gate)
        {
            if (quietUntil.TryGetValue(message, out double until) && clock.Seconds < until)
                return;

            quietUntil[message] = clock.Seconds + QuietSeconds;
        }

        Log.Error(message);
    }
}
