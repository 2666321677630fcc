namespace Lumenfold.Engine.Timing;

/// <summary>Reads the clock once a frame, so that everything in a frame agrees on the time.</summary>
internal sealed class FrameClock(IClock clock)
{
    // After a stall the game slows down for a frame instead of leaping ahead.
    private const double LongestFrame = 0.25;

    public float Scale { get; set; } = 1;

    public double Real { get; private set; } = clock.Seconds;

    public double Scaled { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public long FrameCount { get; private set; }

    public void Tick()
    {
        double now = clock.Seconds;
        UnscaledDelta = (float)(now - Real);
        Delta = (float)Math.Min(now - Real, LongestFrame) * Scale;
        Real = now;
        Scaled += Delta;
        FrameCount++;
    }
}
