namespace Lumenfold.Engine.Timing;

/// <summary>The time of the current frame, in seconds.</summary>
public static class Time
{
    /// <summary>How fast game time passes: 1 in play, 0 while paused.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>
    /// Game time since the last frame: the real time, at most a quarter of a second after a stall, times <see
    /// cref="Scale"/>.
    /// </summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real time since the last frame.</summary>
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since start-up.</summary>
    public static double Scaled => Clock.Scaled;

    /// <summary>Real time since start-up, as this frame began.</summary>
    public static double Real => Clock.Real;

    /// <summary>0 before the first frame; each frame adds one as it begins.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Real time that this frame has taken so far: work that can wait leaves the rest of a full frame to the next.</summary>
    public static double SpentInFrame => Host.Platform.Clock.Seconds - Clock.Real;

    /// <summary>The date and the time of day.</summary>
    public static DateTime Local => Host.Platform.Clock.LocalTime;

    private static FrameClock Clock => Host.Current.Time;
}
