/*
 * Answers the palette, music and timeline length pickers while the editor is in edit mode;
 * BeginEditMode connects the handlers. Palette and music previews go through the same setters as a
 * final choice, so they change the level's record at once, and the remembered indices are the only
 * way back.
 */
namespace Lumenfold;

// What the pickers ask for. A row previews its value when it is selected, and applies it (persist) when it is pressed;
// going back restores what the level had before the first preview.
public sealed partial class RuntimeLevelEditor
{
    // Set only while a preview is showing.
    private int? prevBasePaletteIndex;
    private int? prevMusicDataEntryIndex;
    private int? prevMusicProgressionIndex;

    private void ListenToPickers()
    {
        Listen(ColorSchemeSelectorPaletteButton.OnSelectColorScheme, ColorSchemeSelectorPaletteButton_OnSelectColorScheme);
        Listen(LevelEditorColorSchemeSelectorMenu.OnRestoreColorScheme, LevelEditorColorSchemeSelectorMenu_OnRestoreColorScheme);
        Listen(MusicTrackSelectorButton.OnMusicSelectionChanged, MusicTrackSelectorButton_OnMusicSelectionChanged);
        Listen(LevelEditorMusicSelectionMenu.OnRestoreMusicTrack, LevelEditorMusicSelectionMenu_OnRestoreMusicTrack);
        Listen(TimelineLengthButton.OnTimelineLengthChanged, TimelineLengthButton_OnTimelineLengthChanged);
    }

    private void ColorSchemeSelectorPaletteButton_OnSelectColorScheme(Palette palette, bool persist)
    {
        // The old index is taken before the setter runs, and only by the first preview. From
        // palette 3, previews of 5 and then 7 both leave 3 here; a press clears it, so a later
        // restore changes nothing.
        prevBasePaletteIndex = persist ? null : prevBasePaletteIndex ?? CurrentBasePaletteIndex;
        CurrentBasePaletteIndex = palette.GetPaletteIndex();
    }

    private void LevelEditorColorSchemeSelectorMenu_OnRestoreColorScheme()
    {
        CurrentBasePaletteIndex = prevBasePaletteIndex ?? CurrentBasePaletteIndex;
        prevBasePaletteIndex = null;
    }

    private void MusicTrackSelectorButton_OnMusicSelectionChanged(int musicEntryIndex, int musicProgressionIndex, bool persist)
    {
        // Both are remembered before either is set, because changing the track also sets the
        // variation. The track is then set first: variation 3 would wrap to 1 on a track that has
        // only two.
        prevMusicDataEntryIndex = persist ? null : prevMusicDataEntryIndex ?? CurrentMusicDataEntryIndex;
        prevMusicProgressionIndex = persist ? null : prevMusicProgressionIndex ?? CurrentMusicProgressionIndex;
        (CurrentMusicDataEntryIndex, CurrentMusicProgressionIndex) = (musicEntryIndex, musicProgressionIndex);
        if (!persist)
            return;

        // The timeline must hold whole bars of the new track. Length 8 passes with 4 beats, but
        // with 3 it leaves 2 over, and the player has to pick another length.
        if (CurrentTimelineLength % CurrentMusicDataEntry.timeSignatureUpper != 0)
        {
            LevelEditorTimelineLengthMenu.Show(forceSelection: true);
            return;
        }

        LevelEditorMusicSelectionMenu.Hide();
        LevelEditorToolbarMenu.HideDelayed(1);
    }

    private void LevelEditorMusicSelectionMenu_OnRestoreMusicTrack()
    {
        // Track before variation here too, as the variation wraps within the current track.
        CurrentMusicDataEntryIndex = prevMusicDataEntryIndex ?? CurrentMusicDataEntryIndex;
        CurrentMusicProgressionIndex = prevMusicProgressionIndex ?? CurrentMusicProgressionIndex;
        prevMusicDataEntryIndex = prevMusicProgressionIndex = null;
    }

    private void TimelineLengthButton_OnTimelineLengthChanged(int timelineLength, bool persist)
    {
        // A length is not previewed, so there is nothing to remember or restore.
        if (!persist)
            return;

        // Another length is another level to play, and the last play-test says nothing about it.
        if (timelineLength != CurrentTimelineLength)
            SetDirty();

        (CurrentTimelineLength, CurrentFrame) = (timelineLength, 0);
    }
}
