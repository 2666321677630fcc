/*
 * Rewrites the label whenever the editor signals a music entry.
 */
namespace Lumenfold;

/// <summary>The track's name, and its variation as a letter.</summary>
public sealed class LevelEditorUICurrentMusicTrack : LevelEditorUIElement
{
    public override void SetLevelEditorRef(RuntimeLevelEditor levelEditor)
    {
        base.SetLevelEditorRef(levelEditor);
        Listen(levelEditor.OnMusicDataEntryChanged, ShowEntry);
    }

    /// <summary>
    /// The variation is read from the editor, not the signal, so it must be set before the signal
    /// is raised. Variation 2 shows as C.
    /// </summary>
    private void ShowEntry(MusicDataContainer.MusicDataEntry entry) => textComponent.Text =
        NumberText.Format("{0} ({1})", entry.name, (char)('A' + LevelEditorRef!.CurrentMusicProgressionIndex));
}
