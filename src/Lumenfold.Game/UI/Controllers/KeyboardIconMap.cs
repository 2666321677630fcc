namespace Lumenfold;

/// <summary>The picture of each key.</summary>
public sealed class KeyboardIconMap(IEnumerable<KeyboardIconMap.KeyCodeSpritePair> keyCodeSpritePairs)
{
    private readonly Dictionary<Key, Sprite> keyCodeSpriteDict =
        keyCodeSpritePairs.ToDictionary(pair => pair.key, pair => pair.sprite);

    public Sprite? GetIcon(Key key) => keyCodeSpriteDict.GetValueOrDefault(key);

    public readonly record struct KeyCodeSpritePair(Key key, Sprite sprite);
}
