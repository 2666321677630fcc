namespace Lumenfold.Engine.UI;

/// <summary>How a <see cref="Selectable"/> finds the control that the focus goes to from it.</summary>
public enum NavigationMode
{
    /// <summary>The focus goes to the nearest control in the direction, and round from the bottom to the top.</summary>
    Automatic,

    /// <summary>The focus goes to the named neighbours only.</summary>
    Explicit,
}
