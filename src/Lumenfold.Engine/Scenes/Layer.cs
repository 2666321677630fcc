namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The layers that objects lie on. Several together form a mask for a query or a camera. The bits that are not named here are the
/// game's to name.
/// </summary>
[Flags]
public enum Layer
{
    None = 0,
    Default = 1 << 0,
    Interface = 1 << 2,
    All = ~0,
}
