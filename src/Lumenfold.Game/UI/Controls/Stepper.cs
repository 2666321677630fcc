namespace Lumenfold;

/// <summary>A row whose two arrow buttons are also worked by left and right while it has the focus.</summary>
public sealed class Stepper : Selectable
{
    public required Button previous;
    public required Button next;

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Left or MoveDirection.Right)
            Host.Selection.Submit(direction == MoveDirection.Left ? previous.Object : next.Object);
        else
            base.OnMove(direction);
    }
}
