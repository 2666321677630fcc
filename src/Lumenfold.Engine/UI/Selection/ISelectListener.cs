namespace Lumenfold.Engine.UI;

/// <summary>A component that hears when its object gains or loses the focus.</summary>
public interface ISelectListener
{
    /// <summary>Heard after the object that lost the focus has heard <see cref="OnDeselect"/>.</summary>
    void OnSelect();

    void OnDeselect()
    {
    }
}
