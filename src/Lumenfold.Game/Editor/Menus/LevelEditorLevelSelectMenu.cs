namespace Lumenfold;

/// <summary>The player's levels, to open one for editing.</summary>
public sealed class LevelEditorLevelSelectMenu : LevelEditorListMenu<LevelEditorLevelSelectMenu, LevelEditorLoadLevelButton>
{
    public SceneObject emptyNote = null!;

    public static void Show()
    {
        Log.Info("Loading all UGC at {0}", LevelDataHandler.UgcLevelDataFolderPath);
        LevelDataHandler.LoadAllUGCLevelData();
        Open();
    }

    protected override void BuildList()
    {
        // A file that was read before and is damaged now shows as it is now: what it held then is no longer in the folder.
        var (damaged, gone) = (LevelDataHandler.DamagedUserLevels, LevelDataHandler.GoneUserLevelIds);
        var levels = LevelDataHandler.GetLevelDataByType(LevelData.LevelType.UserGenerated)
            .FindAll(level => !gone.Contains(level.id));
        emptyNote.SetActive(levels.Count == 0 && damaged.Count == 0);
        foreach (var level in levels)
        {
            var row = AddRow();
            row.Data = level;
            row.Object.Require<Button>().Interactable = level.id != GameManager.Instance.LevelEditorRef?.LevelData.id;
        }

        // After the levels, so that the list opens on one that can be edited.
        foreach (var file in damaged)
            AddRow().Damaged = file;
    }
}
