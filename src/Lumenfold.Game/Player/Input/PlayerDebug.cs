/*
 * Flips the figure's AutoFire flag each time the toggle action is pressed, using the figure and
 * device input found on the same object in the first frame.
 */
namespace Lumenfold;

/// <summary>Lets a player switch their figure's auto-fire.</summary>
public sealed class PlayerDebug : Component
{
    private PlayerBehavior? playerBehavior;
    private DevicePlayerInput? input;

    protected override void OnFirstFrame()
    {
        playerBehavior = Object.Get<PlayerBehavior>();
        input = Object.Get<DevicePlayerInput>();
        if (playerBehavior is not null && input is not null)
            return;

        Log.Warning("Missing components on {0} instance", nameof(PlayerDebug));
        // OnFrame dereferences both fields unchecked, so it must not run without them.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (input!.GetActionDown(Actions.ToggleAutoFire))
            playerBehavior!.AutoFire = !playerBehavior.AutoFire;
    }
}
