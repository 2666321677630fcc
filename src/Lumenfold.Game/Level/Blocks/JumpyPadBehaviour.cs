namespace Lumenfold;

/// <summary>Springs a jump pad's plate on the beat or off-beat after a touch. The figure does its own jumping.</summary>
public sealed class JumpyPadBehaviour : Component, ITriggerable
{
    private const string Spring = "Trigger";

    private Animator? animator;
    private bool setTrigger;

    public void Trigger(PlayerBehavior player) => setTrigger = true;

    protected override void OnCreate() => animator = Object.GetInChildren<Animator>();

    protected override void OnEnable() => animator?.ResetTrigger(Spring);

    protected override void OnFirstFrame()
    {
        ListenForLife(AudioManager.OnBeat, SpringIfTouched);
        ListenForLife(AudioManager.OnOffBeat, SpringIfTouched);
    }

    protected override void OnDisable() => animator?.ResetTrigger(Spring);

    private void SpringIfTouched(AudioManager.TimelineInfo beat)
    {
        if (setTrigger)
            animator?.SetTrigger(Spring);

        setTrigger = false;
    }
}
