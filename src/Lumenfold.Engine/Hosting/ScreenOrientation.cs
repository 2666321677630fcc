namespace Lumenfold.Engine.Hosting;

public enum ScreenOrientation
{
    AutoRotation,
    Landscape,
    Portrait,
}
