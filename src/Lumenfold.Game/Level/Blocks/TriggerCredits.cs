namespace Lumenfold;

/// <summary>Rolls the credits.</summary>
public sealed class TriggerCredits : Component, ITriggerable
{
    public void Trigger(PlayerBehavior player) => GameManager.Instance.OpenCredits();
}
