namespace Lumenfold;

// What the player presses.
public static partial class Kit
{
    /// <summary>Player 0's key or button for an action, with its modifier, on the controller that they used last.</summary>
    /// <param name="side">One side of an axis, such as "Move Left"; the names are in content/Input/Setup.json.</param>
    public static SceneObject BoundKey(string action = "", string side = "", float height = 28) =>
        Row(Icon(null, height).Out(out Image modifier).Inactive(), Icon(null, height).Out(out Image key))
            .Spaced(2)
            .With(new ActionBindingUIElement
            {
                actionName = action,
                descriptiveName = side,
                imageElement = key,
                modifierElement = modifier,
                showKeyboardKeysOnly = false,
            });
}
