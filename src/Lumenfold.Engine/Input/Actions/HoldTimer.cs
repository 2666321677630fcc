namespace Lumenfold.Engine.Input;

/// <summary>Follows one press through time: its repeats, and whether it turns out short or long.</summary>
internal struct HoldTimer
{
    private const double RepeatDelay = 0.35;
    private const double RepeatInterval = 0.09;
    private const double LongPressTime = 0.6;

    private bool running;
    private bool isLong;
    private double nextRepeat;

    public double PressTime { get; private set; }

    public bool Repeats { get; private set; }

    public bool EndedShort { get; private set; }

    public bool BecameLong { get; private set; }

    /// <summary>A hold whose press was never seen does nothing.</summary>
    public void Advance(bool pressed, bool held)
    {
        double now = Time.Real;
        EndedShort = running && !isLong && (pressed || !held);
        running = pressed || (running && held);
        if (pressed)
            (PressTime, isLong) = (now, false);

        Repeats = pressed || (running && now >= nextRepeat);
        if (Repeats)
            nextRepeat = now + (pressed ? RepeatDelay : RepeatInterval);

        BecameLong = running && !isLong && now - PressTime >= LongPressTime;
        isLong |= BecameLong;
    }
}
