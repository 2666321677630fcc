namespace Lumenfold;

/// <summary>Gives a kind of block the sound of being touched.</summary>
public sealed class PlayAudioOnTrigger : Component, ITriggerable
{
    public required string eventRef;

    public void Trigger(PlayerBehavior player) => AudioManager.Instance.PlayOneShot(eventRef);
}
