namespace Lumenfold;

// What the pickers ask for. A row previews its value when it is selected, and applies it (persist) when it is pressed;
// going back restores what the level had before the first preview.
public sealed partial class RuntimeLevelEditor
{
    // Set only while a preview is showing.
    private int? prevBasePaletteIndex;
    private (int Entry, int Variation)? prevMusic;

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
        prevMusic = persist ? null : prevMusic ?? (CurrentMusicDataEntryIndex, CurrentMusicProgressionIndex);
        (CurrentMusicDataEntryIndex, CurrentMusicProgressionIndex) = (musicEntryIndex, musicProgressionIndex);
        if (!persist)
            return;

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
        if (prevMusic is { } before)
            (CurrentMusicDataEntryIndex, CurrentMusicProgressionIndex) = before;

        prevMusic = null;
    }

    private void TimelineLengthButton_OnTimelineLengthChanged(int timelineLength, bool persist)
    {
        if (persist)
            (CurrentTimelineLength, CurrentFrame) = (timelineLength, 0);
    }
}
