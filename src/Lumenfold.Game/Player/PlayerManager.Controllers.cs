/*
 * Decides which input player holds a controller and which control maps respond. A newly connected
 * gamepad goes to the next player without one, and a disconnecting one may cost a guest their
 * figure or leave player 0 with the keyboard. Choices made in the assignment prompt arrive at
 * AssignController, which passes keyboards on to AssignKeyboard. Changes of game state switch the
 * maps for all input players at once.
 */
namespace Lumenfold;

// Who holds which controller, and which control maps are on.
public sealed partial class PlayerManager
{
    /// <summary>Hands a newly connected gamepad to a player without one.</summary>
    public bool autoAssignJoysticks = true;

    /// <summary>The first player to be offered it.</summary>
    public int autoAssignOffset;

    /// <summary>
    /// Covers players without a figure too, but not the system player, which SetAxisInput does
    /// include.
    /// </summary>
    public void SetAllPlayerControlMaps(bool enabled, int mapCategoryId)
    {
        foreach (var player in inputPlayers)
            player.SetMapsEnabled(enabled, mapCategoryId);
    }

    public void SetPlayerMenuControls(bool enabled) => SetAllPlayerControlMaps(enabled, MapCategory.Menu);

    public void SetPlayerGameplayControls(bool enabled) => SetAllPlayerControlMaps(enabled, MapCategory.Gameplay);

    public void SetAxisInput(bool enabled)
    {
        // A drifting stick would otherwise still run through the menus.
        foreach (var player in inputPlayers.Append(Host.Input.SystemPlayer))
            player.JoystickAxisSensitivity = enabled ? 1 : 0;
    }

    public void ReassignController(int playerId)
    {
        ControllerAssignmentPrompt.Show(playerId, AssignController);
        SetPlayerMenuControls(true);
    }

    /// <summary>
    /// The id is used as an index into inputPlayers, so it must lie within that list.
    /// </summary>
    public void AssignController(int playerId, Controller controller, int inputLayoutId, bool clearAllControllers)
    {
        if (controller is Keyboard)
        {
            AssignKeyboard(playerId, inputLayoutId, clearOtherControllers: false);
            return;
        }

        var player = inputPlayers[playerId];
        if (clearAllControllers)
        {
            // ClearControllers takes the keyboard as well, so its flag is carried across.
            bool hadKeyboard = player.HasKeyboard;
            player.ClearControllers();
            player.HasKeyboard = hadKeyboard;
        }

        player.HasMouse = false;
        player.AddController(controller, removeFromOthers: true);
        Log.Info("Assigned controller {0} to player {1}", controller.Name, playerId);
    }

    /// <param name="inputLayoutId">The keyboard layout; below 0 to keep the player's.</param>
    public void AssignKeyboard(int playerId, int inputLayoutId, bool clearOtherControllers)
    {
        var player = inputPlayers[playerId];
        if (clearOtherControllers)
            player.ClearControllers();

        // Has to follow the clearing, which would drop the keyboard again.
        player.HasKeyboard = true;
        if (inputLayoutId >= 0)
            player.KeyboardLayout = inputLayoutId;

        Log.Info("Assigned Keyboard with layout {0} to Player {1}", inputLayoutId, playerId);
    }

    private void HandleGameStateChange(GameManager.GameState previous, GameManager.GameState state)
    {
        SetPlayerGameplayControls(state == GameManager.GameState.playing);
        // Playing has gameplay maps only, editing has neither kind, and every other state has menu
        // maps only.
        SetPlayerMenuControls(state is not (GameManager.GameState.playing or GameManager.GameState.editing));
    }

    /// <summary>
    /// OnEnable also calls this for gamepads that were connected earlier and have no owner.
    /// </summary>
    private void Input_ControllerConnectedEvent(Controller controller)
    {
        Log.Info("Controller conntected: {0}", controller.Name);
        if (controller is not Gamepad || !autoAssignJoysticks)
            return;

        // Offers the gamepad to each player once, wrapping round: offset 1 with four players tries
        // 1, 2, 3, 0. If all have one, it stays unassigned. The offset must not be negative, or
        // the index would be too.
        Enumerable.Range(autoAssignOffset, inputPlayers.Count)
            .Select(turn => inputPlayers[turn % inputPlayers.Count])
            .FirstOrDefault(player => player.Gamepad is null)
            ?.AddController(controller, removeFromOthers: true);
    }

    private void Input_ControllerPreDisconnectEvent(Controller controller)
    {
        Log.Info("Controller will disconnect: {0} | {1}", controller.Name, controller);
        switch (Host.Input.OwnerOf(controller))
        {
            // Takes any guest, even one with a keyboard; RemovePlayer still keeps the last figure.
            case { Id: > 0 } guest:
                RemovePlayer(guest.Id);
                break;
            // The departing gamepad is still counted, so 1 means that none will be left. The
            // layout of -1 keeps the one player 0 had.
            case { GamepadCount: <= 1, HasKeyboard: false }:
                AssignKeyboard(0, -1, clearOtherControllers: false);
                break;
        }
    }
}
