namespace Lumenfold;

/// <summary>Starts the editor on a new level, from outside the editor.</summary>
public sealed class LevelEditorButton : GenericButton
{
    public string newLevelTemplateId = "";

    public override void Action()
    {
        if (newLevelTemplateId.Length == 0)
        {
            Log.Error("Missing level editor template level id");
            return;
        }

        MenuManager.Instance.CloseMenu(parentMenu!);
        GameManager.Instance.EditLevel(newLevelTemplateId, Vector3.Zero, createNewLevelData: true);
    }
}
