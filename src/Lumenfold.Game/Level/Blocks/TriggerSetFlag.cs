namespace Lumenfold;

/// <summary>Sets a flag when touched.</summary>
public sealed class TriggerSetFlag : FlagBlock, ITriggerable
{
    public void Trigger(PlayerBehavior player) => SetFlag();
}
