namespace Lumenfold;

/// <summary>Gives a kind of block the sound of appearing, which blocks do on a beat. The scene's first frame is silent.</summary>
public sealed class PlayAudioOnBeat : Component
{
    public required string eventRef;

    protected override void OnEnable()
    {
        if (Time.FrameCount > Host.Scenes.ActiveSinceFrame)
            AudioManager.Instance.PlayOneShot(eventRef);
    }
}
