namespace Lumenfold;

// The level's palette and its music.
public sealed partial class RuntimeLevelEditor
{
    /// <summary>The palette's name.</summary>
    public readonly Signal<string> OnBasePaletteChanged = new();

    /// <summary>The track or its variation has changed.</summary>
    public readonly Signal<MusicDataContainer.MusicDataEntry> OnMusicDataEntryChanged = new();

    private int currentMusicDataEntryIndex = -1;
    private int currentMusicProgressionIndex = -1;

    /// <summary>An index into all palettes. From one that the editor does not offer, the search goes forward.</summary>
    public int CurrentBasePaletteIndex
    {
        get;
        set
        {
            if (value == field)
                return;

            var palettes = Palette.AllPalettes;
            field = FirstAllowed(value, 1, palettes.Length, index => palettes[index].UsableInLevelEditor) ?? 0;
            CurrentBasePaletteName = palettes[field].Name;
        }
    } = -1;

    public string CurrentBasePaletteName
    {
        get => LevelData.basePaletteName;
        private set
        {
            if (value == LevelData.basePaletteName)
                return;

            LevelData.basePaletteName = value;
            PaletteBehaviour.Instance.ReloadLevelBasePalette();
            OnBasePaletteChanged.Raise(value);
        }
    }

    public MusicDataContainer.MusicDataEntry CurrentMusicDataEntry => MusicEntries[currentMusicDataEntryIndex];

    public int CurrentMusicDataEntryIndex
    {
        get => currentMusicDataEntryIndex;
        set
        {
            if (value == currentMusicDataEntryIndex)
                return;

            currentMusicDataEntryIndex = value.Wrap(MusicEntries.Length);
            SetVariation(currentMusicProgressionIndex >= 0 ? currentMusicProgressionIndex : VariationOfLevel);
            AudioManager.Instance.ChangeMusicTrack(CurrentMusicIndex, CurrentMusicProgression, transitionEffect: true);
            LevelData.SetMusicLevelIndex(CurrentMusicIndex);
        }
    }

    /// <summary>The variation of the track.</summary>
    public int CurrentMusicProgressionIndex
    {
        get => currentMusicProgressionIndex;
        set
        {
            if (value != currentMusicProgressionIndex)
                SetVariation(value);
        }
    }

    /// <summary>The track as the music numbers it. One that is not on offer gives the first that is.</summary>
    public int CurrentMusicIndex
    {
        get => CurrentMusicDataEntry.index;
        set => CurrentMusicDataEntryIndex = config.musicDataContainer.GetEntryIndexByMusicIndex(value, out int entry) ? entry : 0;
    }

    private MusicDataContainer.MusicDataEntry[] MusicEntries => config.musicDataContainer.MusicDataEntries;

    private float CurrentMusicProgression => CurrentMusicDataEntry.progressionParameters[currentMusicProgressionIndex];

    private int VariationOfLevel =>
        CurrentMusicDataEntry.GetProgressionIndex(LevelData.GetMusicProgression(), out int variation) ? variation : 0;

    private void TakeMusicOfLevel()
    {
        currentMusicDataEntryIndex = currentMusicProgressionIndex = -1;
        CurrentMusicIndex = LevelData.GetMusicLevelIndex();
    }

    private void SetVariation(int variation)
    {
        currentMusicProgressionIndex = variation.Wrap(CurrentMusicDataEntry.progressionParameters.Length);
        OnMusicDataEntryChanged.Raise(CurrentMusicDataEntry);
        AudioManager.Instance.SetParameter(MusicParameters.Progression, CurrentMusicProgression);
        LevelData.SetMusicProgression(CurrentMusicProgression);
    }

    /// <summary>Steps to another track, and plays it without waiting for the bar line.</summary>
    private void SkipTrack(int step)
    {
        CurrentMusicDataEntryIndex += step;
        AudioManager.Instance.ChangeMusicTrackImmediate(CurrentMusicIndex, CurrentMusicProgression);

        // No section change is left to end the transition effect.
        AudioManager.Instance.SetParameter(MusicParameters.TransitionFx, 0);
    }
}
