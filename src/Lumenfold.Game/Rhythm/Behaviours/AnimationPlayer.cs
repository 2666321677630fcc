namespace Lumenfold;

/// <summary>Plays an animator whose clips are measured in beats. Without one it removes itself.</summary>
[OnlyInSight]
public abstract class AnimationPlayer : Component
{
    /// <summary>Unless set, the first on the object or under it.</summary>
    public Animator? animator;

    public string stateName = "";

    protected override void OnCreate()
    {
        animator ??= Object.GetInChildren<Animator>();
        if (animator is null)
            Destroy();
    }

    protected void MatchTempo() => animator?.Speed = 1 / AudioManager.Instance.TimePerBeat;
}
