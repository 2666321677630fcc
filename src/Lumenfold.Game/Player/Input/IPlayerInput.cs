namespace Lumenfold;

/// <summary>A source of one player's four direction buttons: pressed in this frame, and held.</summary>
public interface IPlayerInput
{
    int PlayerId { set; }

    bool GetLeftButtonDown();

    bool GetRightButtonDown();

    bool GetUpButtonDown();

    bool GetDownButtonDown();

    bool GetLeftButton();

    bool GetRightButton();

    bool GetUpButton();

    bool GetDownButton();
}
