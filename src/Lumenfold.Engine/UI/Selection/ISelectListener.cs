namespace Lumenfold.Engine.UI;

/// <summary>A component that hears when its object gains or loses the focus.</summary>
public interface ISelectListener
{
    void OnSelect();

    void OnDeselect()
    {
    }
}
