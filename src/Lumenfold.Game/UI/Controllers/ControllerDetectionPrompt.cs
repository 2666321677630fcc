namespace Lumenfold;

/// <summary>Lies over the title until any key, button or finger is pressed.</summary>
public sealed class ControllerDetectionPrompt : ControllerPrompt<ControllerDetectionPrompt>
{
    public override void OnBackPressed()
    {
    }

    // The screen has no buttons, so a finger answers for the controller that swipes feed.
    protected override Controller? FindAnswer() => Host.Input.Touches.Count > 0
        ? Host.Input.FindVirtualController(CustomTouchController.SourceId)
        : Host.Input.FindController(static controller => controller.AnyButtonHeld);
}
