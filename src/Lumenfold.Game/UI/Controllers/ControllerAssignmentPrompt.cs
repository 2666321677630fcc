namespace Lumenfold;

/// <summary>Gives a player the gamepad on which a button is pressed next.</summary>
public sealed class ControllerAssignmentPrompt : ControllerPrompt<ControllerAssignmentPrompt>
{
    /// <summary>The player's id, and the controller that is now theirs.</summary>
    public static readonly Signal<int, Controller> OnControllerAssignmentChanged = new();

    public LocalizedText promptText = null!;

    protected override Controller? FindAnswer() =>
        Host.Input.FindController(static controller => controller is Gamepad { AnyButtonPressed: true });

    protected override void OnShown() => promptText.SetParameters(PlayerId);

    protected override void OnAssigned(Controller controller) => OnControllerAssignmentChanged.Raise(PlayerId, controller);
}
