/*
 * Opens the configured template level as new level data, either at once or through a yes/no menu
 * when confirmation is asked for.
 */
namespace Lumenfold;

/// <summary>Drops the level being edited for a new one.</summary>
public sealed class CreateNewLevelButton : GenericButton
{
    public bool askForConfirmation = true;

    public override void Action()
    {
        if (askForConfirmation)
            YesNoMenu.Show(CreateNewLevel, "Create new level?");
        else
            CreateNewLevel();
    }

    private void CreateNewLevel()
    {
        // Without a parent menu, or when set to stay open, the closing is skipped and the level
        // still starts.
        if (closeAfterAction && parentMenu is { } menu)
            MenuManager.Instance.CloseMenu(menu);

        var game = GameManager.Instance;
        game.EditLevel(game.LevelEditorConfig.templateLevel, game.PlayerDropPoint, createNewLevelData: true);
        AudioManager.Instance.SetParameter(MusicParameters.TransitionFx, 0);
    }
}
