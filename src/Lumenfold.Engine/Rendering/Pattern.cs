namespace Lumenfold.Engine.Rendering;

/// <summary>What is drawn on a surface beside its colour.</summary>
public enum Pattern
{
    None,

    /// <summary>A faint line around every cell, however far the object is stretched.</summary>
    Cells,

    /// <summary>Slanted bands, one a unit, which <see cref="Material.TextureOffset"/> moves along.</summary>
    Stripes,
}
