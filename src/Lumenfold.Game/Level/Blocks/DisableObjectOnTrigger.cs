namespace Lumenfold;

/// <summary>A block that, once touched, does not return with its frame.</summary>
public sealed class DisableObjectOnTrigger : BlockComponent, ITriggerable
{
    public void Trigger(PlayerBehavior player) => levelObject.ActiveSelf = false;
}
