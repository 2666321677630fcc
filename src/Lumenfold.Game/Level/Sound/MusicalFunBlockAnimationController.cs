/*
 * Passes the key's state changes to the animator as triggers, and sets the animator's speed anew
 * on each beat so that it follows the tempo.
 */
namespace Lumenfold;

/// <summary>Moves a playable key down and up.</summary>
public sealed class MusicalFunBlockAnimationController : Component
{
    public const string Pressed = "Enable";
    public const string Released = "Disable";

    private TriggerMusicalFunBlock trigger = null!;
    private Animator controller = null!;

    protected override void OnCreate() =>
        (trigger, controller) = (Object.GetInParents<TriggerMusicalFunBlock>()!, Object.GetInChildren<Animator>()!);

    protected override void OnEnable()
    {
        Listen(trigger.OnStateChanged, down => controller.SetTrigger(down ? Pressed : Released));
        // The inverse of the beat's length: at 0.5 seconds a beat, the speed is 2.
        Listen(AudioManager.OnBeat, _ => controller.Speed = 1 / AudioManager.Instance.TimePerBeat);
    }
}
