namespace Lumenfold;

/// <summary>A menu that takes moves and submits, and does nothing with them. The game never opens it.</summary>
public sealed class FreeLevelSelectMenu : Menu<FreeLevelSelectMenu>, IMoveListener, ISubmitListener
{
    public void OnMove(MoveDirection direction)
    {
    }

    public void OnSubmit()
    {
    }
}
