namespace Lumenfold.Engine.Scenes;

/// <summary>The game's data assets, by resource path.</summary>
public sealed class AssetLibrary
{
    private readonly OrderedDictionary<string, object> assets = [];

    /// <summary>Registers an asset, in place of any other at that path.</summary>
    public T Add<T>(string path, T asset)
        where T : class
    {
        assets[path] = asset;
        return asset;
    }

    /// <summary>The asset at a path; null when there is none, or it is of another type.</summary>
    public T? Load<T>(string path)
        where T : class =>
        assets.GetValueOrDefault(path) as T;

    /// <summary>Every asset of a type whose path starts with a prefix, in the order they were added.</summary>
    public IEnumerable<T> LoadAll<T>(string prefix = "")
        where T : class =>
        assets.Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal)).Select(entry => entry.Value).OfType<T>();
}
