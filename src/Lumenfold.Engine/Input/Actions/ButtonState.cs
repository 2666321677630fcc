namespace Lumenfold.Engine.Input;

/// <summary>One side of an action for one player in this frame.</summary>
public sealed class ButtonState
{
    private HoldTimer timer;
    private bool wasHeld;

    public bool IsHeld => Value > Controller.Threshold;

    public bool WasPressed => IsHeld && Previous <= Controller.Threshold;

    /// <summary>
    /// Whether it was held a frame ago and is up now, or was let go and pressed again between the two frames, so that
    /// the quickest tap still ends.
    /// </summary>
    public bool WasReleased => wasHeld && (!IsHeld || WasPressed);

    /// <summary>True on the press, and again at the repeat rate while it lasts.</summary>
    public bool IsRepeating => timer.Repeats;

    /// <summary>True as a press ends that was not a long one.</summary>
    public bool WasShortPressed => timer.EndedShort;

    /// <summary>True once, as a press has lasted long enough.</summary>
    public bool WasLongPressed => timer.BecameLong;

    internal float Value { get; private set; }

    internal float Previous { get; private set; }

    internal double PressTime => timer.PressTime;

    internal void BeginFrame()
    {
        wasHeld = IsHeld;
        Value = Previous = 0;
    }

    // The past comes from the elements as well, so a key that was down before its map came on is held, but not pressed.
    internal void Feed(float value, float previous)
    {
        Value = Math.Max(Value, value);
        Previous = Math.Max(Previous, previous);
    }

    internal void EndFrame() => timer.Advance(WasPressed, IsHeld);

    internal void Clear() => (Value, Previous, wasHeld, timer) = (0, 0, false, default);
}
