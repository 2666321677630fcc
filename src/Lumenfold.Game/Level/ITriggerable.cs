namespace Lumenfold;

/// <summary>A block component that reacts when a figure arrives on its block, or in it.</summary>
public interface ITriggerable
{
    void Trigger(PlayerBehavior player);
}
