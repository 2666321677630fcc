namespace Lumenfold;

/// <summary>A block whose data is the path of the sound that it plays.</summary>
public abstract class SoundBlock : Component, ISerializableLevelObject
{
    private string eventRef = "";

    public void SetData(string data) => eventRef = data;

    public string GetData() => eventRef;

    protected void Play() => AudioManager.Instance.PlayOneShot(eventRef);
}
