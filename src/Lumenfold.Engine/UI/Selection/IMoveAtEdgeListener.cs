namespace Lumenfold.Engine.UI;

/// <summary>
/// A component that hears the directions pressed on a control below it that has no neighbour that way, so that a
/// direction which leads nowhere within a page may still mean something to what holds the page.
/// </summary>
public interface IMoveAtEdgeListener
{
    /// <param name="from">The control that has the focus, and no neighbour in <paramref name="direction"/>.</param>
    void OnMoveAtEdge(Selectable from, MoveDirection direction);
}
