/*
 * Offers one row for each entry of the configured music container, and signals when the player
 * backs out.
 */
namespace Lumenfold;

/// <summary>The music picker.</summary>
public sealed class LevelEditorMusicSelectionMenu : LevelEditorListMenu<LevelEditorMusicSelectionMenu, MusicTrackSelectorButton>
{
    /// <summary>The picker was left without a pick.</summary>
    public static readonly Signal OnRestoreMusicTrack = new();

    public static void Show() => Open();

    public override void OnBackPressed()
    {
        OnRestoreMusicTrack.Raise();
        Hide();
    }

    protected override void BuildList()
    {
        // The index is the entry's place in the array, not its own index field, and the row sends
        // it in its signal.
        foreach (var (index, entry) in GameManager.Instance.LevelEditorConfig.musicDataContainer.MusicDataEntries.Index())
            AddRow().Setup(entry, index);
    }
}
