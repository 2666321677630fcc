namespace Lumenfold.Engine.Input;

/// <summary>Ties an element of a controller to one side of an action.</summary>
/// <param name="Element">A <see cref="Key"/>, <see cref="GamepadElement"/> or the like, by the map's kind of controller.</param>
/// <param name="Modifier">Another element that must be held with it.</param>
public sealed record Binding(InputAction Action, Side Side, int Element, int? Modifier = null)
{
    public string DescriptiveName => Action.DescriptiveName(Side);
}
