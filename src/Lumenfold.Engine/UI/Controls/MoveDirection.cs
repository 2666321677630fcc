namespace Lumenfold.Engine.UI;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
