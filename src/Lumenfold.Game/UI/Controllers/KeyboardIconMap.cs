namespace Lumenfold;

/// <summary>The picture of each key.</summary>
public sealed class KeyboardIconMap
{
    // By the key's number. A dictionary keyed by the enum was looked up through an interface, which neither the published
    // build's precompiled code nor the compiling at start-up reaches: its first look-up, often the first idle hint's in a
    // frame of play, compiled two methods there (1.6 ms).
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
