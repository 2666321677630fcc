namespace Lumenfold.Engine.UI;

/// <summary>
/// A component that hears when its object is submitted: by the "Submit" action while it has the focus, or by a click.
/// </summary>
public interface ISubmitListener
{
    void OnSubmit();
}
