namespace Lumenfold;

/// <summary>The game's own layers, on the bits that the engine leaves free.</summary>
public static class Layers
{
    /// <summary>The blocks that figures stand on and run into.</summary>
    public const Layer Level = (Layer)(1 << 1);
}
