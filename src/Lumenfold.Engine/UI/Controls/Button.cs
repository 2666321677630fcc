namespace Lumenfold.Engine.UI;

/// <summary>
/// A control that raises <see cref="Clicked"/> when it is submitted, by the submit action or by a click; <see
/// cref="SelectionSystem.IsClick"/> tells them apart.
/// </summary>
public class Button : Selectable, ISubmitListener
{
    public Signal Clicked { get; } = new();

    public void OnSubmit() => Clicked.Raise();
}
