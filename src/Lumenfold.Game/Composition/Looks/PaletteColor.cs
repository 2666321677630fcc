namespace Lumenfold;

/// <summary>The entries of a palette, in the order that the shaders hold them.</summary>
public enum PaletteColor
{
    PlayerOne,
    Ground,
    Jumpy,
    Spikey,
    Teleport,
    RespawnOn,
    RespawnOff,
    PlayerTwo,
    PlayersMixed,
    PlayerThree,
    PlayerFour,
    Background,
}
