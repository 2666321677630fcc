namespace Lumenfold.Engine.UI;

public class Button : Selectable, ISubmitListener
{
    public Signal Clicked { get; } = new();

    public void OnSubmit() => Clicked.Raise();
}
