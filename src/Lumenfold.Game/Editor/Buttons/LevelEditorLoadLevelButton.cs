namespace Lumenfold;

/// <summary>A row of the level list. It opens its level for editing, or says why a damaged file cannot be opened.</summary>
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

    /// <summary>A file that is in the folder, but no level that can be opened. The row is named after the file.</summary>
    public DamagedLevelFile? Damaged
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                text?.Text = Host.Localiser.Format(value.NameTaken ? "EDITOR_ROW_NAME_TAKEN" : "EDITOR_ROW_DAMAGED", value.Name);
        }
    }

    public override void Action()
    {
        if (Damaged is { } damaged)
        {
            UserNotificationHandler.Instance.Display(damaged.NoticeKey, RuntimeLevelEditor.WarningSeconds);
        }
        else if (Data is null)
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
