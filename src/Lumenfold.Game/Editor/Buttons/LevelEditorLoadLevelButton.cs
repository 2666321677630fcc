namespace Lumenfold;

/// <summary>A row of the level list. It opens its level for editing.</summary>
public sealed class LevelEditorLoadLevelButton : GenericButton
{
    public LevelData? Data
    {
        get;
        set
        {
            field = value;
            text?.Text = value?.name ?? "";
        }
    }

    public override void Action()
    {
        if (Data is null)
        {
            Log.Error("No levelData assigned to {0}", GetType().Name);
        }
        else if (!GameManager.CanBuild(Data))
        {
            // Found out now, while the level being edited is still there to go back to.
            UserNotificationHandler.Instance.Display("EDITOR_LOAD_FAILED", RuntimeLevelEditor.WarningSeconds);
        }
        else
        {
            GameManager.Instance.EditLevel(Data.id, Vector3.Zero, createNewLevelData: false);
        }
    }
}
