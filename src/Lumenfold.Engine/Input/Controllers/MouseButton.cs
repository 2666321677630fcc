namespace Lumenfold.Engine.Input;

/// <summary>The mouse's buttons, in the order of the <see cref="Mouse"/>'s elements.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
