namespace Lumenfold;

/// <summary>The list of music tracks, for whoever authors levels. The running game does not consult it.</summary>
public sealed class MusicTrackDataContainer
{
    public const string ResourcePath = "Data/MusicTrackData";

    public string musicDataPath = "";
    public List<MusicTrackData> levelDataObjects = [];

    public static MusicTrackDataContainer? musicTrackData => Host.Assets.Load<MusicTrackDataContainer>(ResourcePath);

    public void AddLevelDataObject() => levelDataObjects.Add(new MusicTrackData());

    public void DeleteLevelDataObject(int index) => levelDataObjects.RemoveAt(index);

    public sealed class MusicTrackData
    {
        public string m_name = "";
        public int m_bpm;
    }
}
