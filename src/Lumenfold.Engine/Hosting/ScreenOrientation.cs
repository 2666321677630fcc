namespace Lumenfold.Engine.Hosting;

/// <summary>The way up that the game asks of <see cref="IDisplay.Orientation"/>.</summary>
public enum ScreenOrientation
{
    /// <summary>Whichever way the screen is held.</summary>
    AutoRotation,
    Landscape,
    Portrait,
}
