namespace Lumenfold;

// The pictures of the keys and buttons that actions are bound to.
public sealed partial class MenuManager
{
    public ControllerButtonIconMap[] controllerButtonIconMaps = [];
    public KeyboardIconMap? keyboardIconMap;

    public ControllerButtonIconMap? GetControllerButtonIconMapByController(Controller controller) =>
        controller is Gamepad gamepad ? Array.Find(controllerButtonIconMaps, map => map.JoystickMap == gamepad.Style) : null;

    /// <summary>The picture of what a player presses for an action, on the controller that they used last.</summary>
    /// <param name="descriptiveName">The side of the action, such as "Move Left"; empty for either.</param>
    /// <param name="modifier">Asks instead for what must be held with it, if anything.</param>
    public Sprite? GetSpriteByAction(
        int playerId, int actionId, string descriptiveName, bool skipDisabledMaps, bool showKeyboardKeysOnly,
        bool modifier = false)
    {
        var player = Host.Input.Players[playerId];
        var controller = showKeyboardKeysOnly ? Host.Input.Keyboard : ControllerToShow(player);
        var binding = player.FindBinding(controller.Kind, actionId, descriptiveName, skipDisabledMaps);
        int elementId = (modifier ? binding?.Modifier : binding?.Element) ?? -1;
        if (GetControllerButtonIconMapByController(controller) is { } buttons)
            return buttons.GetSpriteByElementId(elementId);

        if (keyboardIconMap is null)
            Log.Error("No ControllerButtonIconMap found for {0}", controller.Name);

        return keyboardIconMap?.GetIcon(controller is Keyboard ? (Key)elementId : Key.None);
    }

    // Swipes and chat commands have no pictures.
    private static Controller ControllerToShow(InputPlayer player) => player.Controllers
        .Prepend(player.LastActiveController)
        .FirstOrDefault(controller => controller is Keyboard or Gamepad) ?? Host.Input.Keyboard;
}
