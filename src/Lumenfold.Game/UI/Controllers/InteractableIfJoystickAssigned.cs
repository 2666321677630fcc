namespace Lumenfold;

/// <summary>Offers the control on its object only while a player has a gamepad.</summary>
public sealed class InteractableIfJoystickAssigned : JoystickAssignedWidget
{
    protected override void Show(Gamepad? gamepad) => Object.Require<Selectable>().Interactable = gamepad is not null;
}
