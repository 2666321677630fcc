namespace Lumenfold.Engine.Input;

/// <summary>An action for one player in this frame. Its own button queries are those of its positive side.</summary>
public sealed class ActionState
{
    internal static readonly ActionState Idle = new();

    public ButtonState Positive { get; } = new();

    public ButtonState Negative { get; } = new();

    /// <summary>
    /// From -1 to 1. Of two sides held at once the later press counts, so that rolling between keys loses no step.
    /// </summary>
    public float Axis => LeansNegative ? -Negative.Value : Positive.Value;

    /// <summary>The axis a frame ago. A side that was held all along keeps its past, so uncovering it is no new press.</summary>
    public float PreviousAxis
    {
        get
        {
            if (Axis < 0 && Negative.Previous > 0)
                return -Negative.Previous;

            return Axis > 0 && Positive.Previous > 0 ? Positive.Previous : Positive.Previous - Negative.Previous;
        }
    }

    public bool IsHeld => Positive.IsHeld;

    public bool WasPressed => Positive.WasPressed;

    public bool WasReleased => Positive.WasReleased;

    public bool WasShortPressed => Positive.WasShortPressed;

    /// <summary>Whether either side went down in this frame, so that an axis can be read as a step.</summary>
    public bool EitherSidePressed => Positive.WasPressed || Negative.WasPressed;

    public bool EitherSideReleased => Positive.WasReleased || Negative.WasReleased;

    /// <summary>1 or -1 in the frames in which that side repeats, else 0.</summary>
    public int RepeatStep => (Positive.IsRepeating ? 1 : 0) - (Negative.IsRepeating ? 1 : 0);

    private bool LeansNegative =>
        Negative.IsHeld && Positive.IsHeld ? Negative.PressTime >= Positive.PressTime : Negative.Value > Positive.Value;

    public ButtonState this[Side side] => side == Side.Positive ? Positive : Negative;
}
