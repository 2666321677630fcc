/*
 * Hands Show the player's current gamepad, or null, on enabling and after each connection,
 * disconnection or prompted assignment. Events only trigger a fresh look-up; their arguments are
 * ignored.
 */
namespace Lumenfold;

/// <summary>Follows whether a player has a gamepad.</summary>
public abstract class JoystickAssignedWidget : Component
{
    public int playerId;

    protected abstract void Show(Gamepad? gamepad);

    protected override void OnEnable()
    {
        Listen(Host.Input.ControllerConnected, _ => Evaluate());
        Listen(Host.Input.ControllerDisconnected, _ => Evaluate());
        Listen(ControllerAssignmentPrompt.OnControllerAssignmentChanged, (_, _) => Evaluate());
        Evaluate();
    }

    private void Evaluate() => Show(Host.Input.Players[playerId].Gamepad);
}
