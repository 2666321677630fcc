/*
 * Initialization rebuilds the list: old rows are destroyed, ids come from the tag storage, and
 * each level with objects in its data gets a row made from the template. A click on a row passes
 * its level id to OnButtonClick, which loads the level, gives it a connection sheet of its own and
 * closes the menus.
 */
namespace Lumenfold;

/// <summary>A plain list of the levels that carry some tags.</summary>
public sealed class LevelSelectByTagMenu : Menu<LevelSelectByTagMenu>
{
    public float autoScrollSpeed = 5;
    public required Template<LevelSelectEntry> buttonLevelSelectTemplate;
    public ScrollView scrollRect = null!;

    /// <summary>A mask: a level is listed when it carries all of these.</summary>
    public int tags;

    public static void Show() => Open();

    public static void Hide() => Close();

    public override void OnAfterInitialized(bool preload)
    {
        // Rows left from before must go first, or the search for a Button at the end could settle
        // on one of them.
        var content = scrollRect.Content;
        foreach (var earlier in content.Object.GetAllInChildren<LevelSelectEntry>())
            earlier.Object.DestroyNow();

        foreach (var level in ListedIds().Select(id => LevelDataHandler.GetLevelData(id)))
        {
            // Ids without level data, or whose level holds no objects, get no row.
            if (level is { serializedLevelObjects.Count: > 0 })
                AddEntry(level);
        }

        (scrollRect.FollowSpeed, scrollRect.VerticalPosition) = (autoScrollSpeed, 1);
        content.Object.GetInChildren<Button>()?.Select();
    }

    public static void OnButtonClick(string levelId)
    {
        // A refusal ends here, before a level is loaded or a menu closed.
        if (!MenuPlay.CanStart(levelId))
            return;

        var game = GameManager.Instance;
        game.LoadLevel(game.CurrentLevelId, levelId, game.PlayerDropPoint, GameManager.GameState.playing);

        // Left to the campaign's sheet, the level's exit would lead to the hub and move the place to continue from.
        game.CurrentUserLevelConnectionSheet = Sheets.Alone(levelId);
        game.OnFinishReturnToMenu(MenuManager.Instance.GetTemplate<LevelSelectByTagMenu>());
        game.ResumeGame();
        Hide();
        PauseMenu.Hide();
        MainMenu.Hide();
    }

    private List<string> ListedIds()
    {
        if (LevelTagStorageAsset.Instance is { } storage)
            return storage.GetLevelIdsByTag(tags);

        // Without the storage the tags cannot be applied, so the ids of all known levels are
        // returned.
        Log.Error("Could not load {0}", nameof(LevelTagStorageAsset));
        return [.. LevelDataHandler.LevelDataDict.Keys];
    }

    /// <summary>
    /// The template needs a Label within it and a Button on the same object as the entry.
    /// </summary>
    private void AddEntry(LevelData level)
    {
        var entry = buttonLevelSelectTemplate.Instantiate(scrollRect.Content.Transform);
        entry.levelId = level.id;
        entry.Object.GetInChildren<Label>()!.Text = level.name;
        entry.Object.Require<Button>().Clicked.Add(() => OnButtonClick(entry.levelId));
    }
}
