namespace Lumenfold.Engine.Input;

/// <summary>What a <see cref="Controller"/> is. Control maps and binding texts are written for one kind.</summary>
public enum ControllerKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Virtual,
}
