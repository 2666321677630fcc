namespace Lumenfold.Engine.Rendering;

/// <summary>
/// Which ends of an upright solid get a lid. Leave out one that nothing can see, as where a stem meets the ground or a
/// blossom: software GL shades the corners of a hidden face all the same.
/// </summary>
[Flags]
public enum Ends
{
    None = 0,
    Bottom = 1,
    Top = 2,
    Both = Bottom | Top,
}
