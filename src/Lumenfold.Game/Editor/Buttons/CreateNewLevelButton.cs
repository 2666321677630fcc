namespace Lumenfold;

/// <summary>Drops the level being edited for a new one. The editor's menus close with the editor.</summary>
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

    private static void CreateNewLevel()
    {
        var game = GameManager.Instance;
        game.EditLevel(game.LevelEditorConfig.templateLevel, game.PlayerDropPoint, createNewLevelData: true);
        AudioManager.Instance.SetParameter(MusicParameters.TransitionFx, 0);
    }
}
