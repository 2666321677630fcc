namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The layers that objects lie on. Several together form a mask for a query or a camera. The bits that are not named here are the
/// game's to name.
/// </summary>
[Flags]
public enum Layer
{
    None = 0,
    /// <summary>Where an object lies unless it is put elsewhere.</summary>
    Default = 1 << 0,
    /// <summary>For objects of the interface that stand in the world; a camera leaves them out by its layers.</summary>
    Interface = 1 << 2,
    All = ~0,
}
