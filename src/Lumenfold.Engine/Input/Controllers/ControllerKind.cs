namespace Lumenfold.Engine.Input;

public enum ControllerKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Virtual,
}
