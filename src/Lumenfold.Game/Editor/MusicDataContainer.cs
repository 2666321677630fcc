namespace Lumenfold;

/// <summary>The tracks that a player may give a level.</summary>
public sealed record MusicDataContainer(MusicDataContainer.MusicDataEntry[] MusicDataEntries)
{
    public bool GetEntryIndexByMusicIndex(int musicIndex, out int entryIndex) =>
        (entryIndex = Array.FindIndex(MusicDataEntries, entry => entry.index == musicIndex)) >= 0;

    public sealed class MusicDataEntry
    {
        public string name = "New Track";

        /// <summary>The track's value of the music parameter "level_index".</summary>
        public int index;

        /// <summary>The value of the music parameter "progression" for each variation.</summary>
        public float[] progressionParameters = [0, 1, 2];

        public int bpm = 120;

        /// <summary>Beats in a bar. The timeline lengths on offer are multiples of it.</summary>
        public int timeSignatureUpper = 4;

        public int timeSignatureLower = 4;

        public bool GetProgressionIndex(float value, out int progressionIndex) =>
            (progressionIndex = Array.IndexOf(progressionParameters, value)) >= 0;
    }
}
