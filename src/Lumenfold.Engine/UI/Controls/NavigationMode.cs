namespace Lumenfold.Engine.UI;

public enum NavigationMode
{
    /// <summary>The focus goes to the nearest control in the direction, and round from the bottom to the top.</summary>
    Automatic,

    /// <summary>The focus goes to the named neighbours only.</summary>
    Explicit,
}
