namespace Lumenfold;

/// <summary>Plays a state whenever it is enabled: on a block, whenever the block's frame comes up.</summary>
public sealed class PlayAnimationOnEnable : AnimationPlayer
{
    protected override void OnEnable()
    {
        if (animator is not { Object.ActiveInHierarchy: true })
            return;

        // Switched on late, as its stretch catches up, it plays from when its frame began.
        MatchTempo();
        animator.Play(stateName, Sight.Due?.Posed);
    }
}
