/*
 * Closes the menu that holds the button, then the editor, and shows the title menu before the game
 * manager quits to it.
 */
namespace Lumenfold;

/// <summary>Leaves the editor for the title.</summary>
public sealed class QuitToMainMenuButton : GenericButton
{
    public override void Action()
    {
        MenuManager.Instance.CloseMenu(parentMenu!);
        GameManager.Instance.CloseLevelEditor();
        MainMenu.Show();
        GameManager.Instance.QuitToMainMenu();
    }
}
