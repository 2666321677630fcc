namespace Lumenfold.Engine.Input;

/// <summary>A part of a gamepad that moves between 0 and 1. A stick counts as four of them.</summary>
public enum GamepadElement
{
    /// <summary>The lowest of the four face buttons, whatever it is printed with; see <see cref="GamepadStyle"/>.</summary>
    South,
    East,
    West,
    North,
    Back, Start,
    LeftShoulder, RightShoulder, LeftStickPress, RightStickPress,
    DPadLeft, DPadRight, DPadDown, DPadUp,

    // The analogue ones.
    LeftTrigger, RightTrigger,
    LeftStickLeft, LeftStickRight, LeftStickDown, LeftStickUp,
    RightStickLeft, RightStickRight, RightStickDown, RightStickUp,
}
