namespace Lumenfold.Engine.UI;

/// <summary>A step of the focus between controls, as <see cref="IMoveListener.OnMove"/> hears it.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
