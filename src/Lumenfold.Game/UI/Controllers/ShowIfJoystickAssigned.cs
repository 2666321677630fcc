namespace Lumenfold;

/// <summary>Enables some components, and shows the gamepad's name, while a player has one.</summary>
public sealed class ShowIfJoystickAssigned : JoystickAssignedWidget
{
    public Component[] behaviours = [];

    /// <summary>Without one, the label on the same object.</summary>
    public Label? textComponent;

    protected override void Show(Gamepad? gamepad)
    {
        if (gamepad is not null)
            (textComponent ?? Object.Get<Label>())?.Text = gamepad.Name;

        foreach (var behaviour in behaviours)
            behaviour.Enabled = gamepad is not null;
    }
}
