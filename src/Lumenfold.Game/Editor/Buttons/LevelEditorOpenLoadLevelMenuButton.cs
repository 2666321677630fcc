/*
 * Opens the list of the player's levels when it is pressed.
 */
namespace Lumenfold;

public sealed class LevelEditorOpenLoadLevelMenuButton : GenericButton
{
    public override void Action() => LevelEditorLevelSelectMenu.Show();
}
