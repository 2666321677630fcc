/*
 * Sets its flag from OnEnable, provided that the block is active both itself and in the scene.
 */
namespace Lumenfold;

/// <summary>Sets a flag when shown.</summary>
public sealed class TriggerSetFlagOnEnable : FlagBlock
{
    protected override void OnEnable()
    {
        if (!levelObject.ActiveInScene || !levelObject.ActiveSelf)
            return;

        Log.Info("{0}: flag set", nameof(TriggerSetFlagOnEnable));
        SetFlag();
    }
}
