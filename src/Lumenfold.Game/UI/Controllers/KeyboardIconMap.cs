namespace Lumenfold;

/// <summary>The picture of each key.</summary>
public sealed class KeyboardIconMap
{
    // By the key's number. A dictionary keyed by the enum had its look-up compiled at the first, in a frame of play, even
    // in the published build, whose precompiled code cannot hold that instantiation: 1.6 ms the first time a hint showed.
    private readonly Sprite?[] sprites = new Sprite?[(int)Key.Other + 1];

    public KeyboardIconMap(IEnumerable<KeyCodeSpritePair> keyCodeSpritePairs)
    {
        foreach (var (key, sprite) in keyCodeSpritePairs)
        {
            if ((uint)key >= (uint)sprites.Length)
                throw new ArgumentOutOfRangeException(nameof(keyCodeSpritePairs), key, "Not a key.");

            sprites[(int)key] = sprite;
        }
    }

    /// <summary>Nothing for a key without a picture, or for a number that names no key (such as a missing binding's).</summary>
    public Sprite? GetIcon(Key key) => (uint)key < (uint)sprites.Length ? sprites[(int)key] : null;

    public readonly record struct KeyCodeSpritePair(Key key, Sprite sprite);
}
