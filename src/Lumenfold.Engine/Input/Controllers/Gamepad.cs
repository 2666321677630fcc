namespace Lumenfold.Engine.Input;

/// <summary>A gamepad. Its sticks point one of four ways at a time, so that a slanted flick is one step and not two.</summary>
public sealed class Gamepad : Controller
{
    private const float DeadZone = 0.2f;

    /// <summary>How far another direction must lead before a stick leaves the one that it points in.</summary>
    private const float TurnMargin = 0.2f;

    private const int Centred = -1;

    private int leftStick = Centred;
    private int rightStick = Centred;

    internal Gamepad(string name, GamepadStyle style)
        : base(ControllerKind.Gamepad, name, Enum.GetValues<GamepadElement>().Length) => Style = style;

    /// <summary>What its face buttons are printed with, for showing the player the right ones.</summary>
    public GamepadStyle Style { get; }

    internal override bool IsAnalogue(int element) => element >= (int)GamepadElement.LeftTrigger;

    internal override void Sample()
    {
        leftStick = Direction(GamepadElement.LeftStickLeft, leftStick);
        rightStick = Direction(GamepadElement.RightStickLeft, rightStick);
        base.Sample();
    }

    private protected override float Shape(int element, float reported)
    {
        bool counts = element < (int)GamepadElement.LeftStickLeft || element == leftStick || element == rightStick;
        return counts && reported > DeadZone ? reported : 0;
    }

    private int Direction(GamepadElement first, int current)
    {
        int strongest = (int)first;
        for (int element = strongest + 1; element < (int)first + 4; element++)
        {
            if (ReportedValueOf(element) > ReportedValueOf(strongest))
                strongest = element;
        }

        if (current != Centred && ReportedValueOf(current) > Math.Max(DeadZone, ReportedValueOf(strongest) - TurnMargin))
            return current;

        return ReportedValueOf(strongest) > DeadZone ? strongest : Centred;
    }
}
