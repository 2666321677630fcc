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
        var levels = LevelDataHandler.GetLevelDataByType(LevelData.LevelType.UserGenerated);
        emptyNote.SetActive(levels.Count == 0);
        foreach (var level in levels)
        {
            var row = AddRow();
            row.Data = level;
            row.Object.Require<Button>().Interactable = level.id != GameManager.Instance.LevelEditorRef?.LevelData.id;
        }
    }
}
