namespace Lumenfold.Engine.Timing;

/// <summary>What a <see cref="Routine"/> yields to say when it goes on.</summary>
public readonly struct Wait
{
    private readonly long frame;
    private readonly double scaledTime;
    private readonly object? awaited;

    private Wait(long frame, double scaledTime = 0, object? awaited = null, bool atEndOfFrame = false) =>
        (this.frame, this.scaledTime, this.awaited, AtEndOfFrame) = (frame, scaledTime, awaited, atEndOfFrame);

    /// <summary>
    /// Goes on in the next frame. Like every wait it counts from when it is made, so make it where it is yielded and do not
    /// keep it.
    /// </summary>
    public static Wait NextFrame => Frames(1);

    /// <summary>Goes on once the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Time.FrameCount, atEndOfFrame: true);

    internal bool AtEndOfFrame { get; }

    internal bool IsOver => Time.FrameCount >= frame && Time.Scaled >= scaledTime && awaited switch
    {
        Routine routine => !routine.IsRunning,
        Task task => task.IsCompleted,
        _ => true,
    };

    /// <summary>Goes on after that many frames, counted from this one.</summary>
    public static Wait Frames(int count) => new(Time.FrameCount + count);

    /// <summary>Waits in game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(Time.FrameCount + 1, Time.Scaled + seconds);

    /// <summary>Goes on once the routine has ended, been stopped, or thrown.</summary>
    public static Wait For(Routine routine) => new(Time.FrameCount, awaited: routine);

    /// <summary>Goes on once the task has ended, in whatever way.</summary>
    public static Wait For(Task task) => new(Time.FrameCount, awaited: task);
}
