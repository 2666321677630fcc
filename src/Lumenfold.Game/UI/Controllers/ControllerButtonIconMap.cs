namespace Lumenfold;

/// <summary>The pictures of the buttons and sticks of one model of gamepad.</summary>
public sealed class ControllerButtonIconMap(
    GamepadStyle joystickMap, ControllerButtonIconMap.ControllerButtonIconElement[] controllerButtonElements)
{
    /// <summary>The model. Gamepads have countless names, but only a few ways of marking their buttons.</summary>
    public GamepadStyle JoystickMap => joystickMap;

    public Sprite? GetSpriteByElementId(int elementId) =>
        Array.Find(controllerButtonElements, element => element.elementIdentifierId == elementId)?.icon;

    public sealed record ControllerButtonIconElement(Sprite icon, int elementIdentifierId);
}
