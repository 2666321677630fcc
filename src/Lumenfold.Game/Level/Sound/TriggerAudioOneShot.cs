namespace Lumenfold;

/// <summary>Plays its sound when touched.</summary>
public sealed class TriggerAudioOneShot : SoundBlock, ITriggerable
{
    public void Trigger(PlayerBehavior player) => Play();
}
