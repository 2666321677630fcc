namespace Lumenfold;

/// <summary>
/// Holds the pages of a <see cref="TabBar"/>. Left and right turn the page from any row that has no use for them, as the
/// footer says, and the focus goes to the top of the new page.
/// </summary>
public sealed class TabPages : Component, IMoveAtEdgeListener
{
    public required TabBar bar;

    public void OnMoveAtEdge(Selectable from, MoveDirection direction)
    {
        // An open drop-down's list lies within its row, and is left with up, down, a choice or the way back.
        if (direction is not (MoveDirection.Left or MoveDirection.Right) || from == bar
            || from.Object.GetInParents<Dropdown>() is { IsOpen: true })
            return;

        bar.Turn(direction);
        var page = bar.tabs[bar.Current].Page;
        page.GetAllInChildren<Selectable>().Find(control => control.CanTakeFocus)?.Select();
    }
}
