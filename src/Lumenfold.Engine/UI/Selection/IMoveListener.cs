namespace Lumenfold.Engine.UI;

/// <summary>A component that hears the directions pressed while its object has the focus.</summary>
public interface IMoveListener
{
    void OnMove(MoveDirection direction);
}
