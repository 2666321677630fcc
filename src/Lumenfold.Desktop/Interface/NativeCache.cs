namespace Lumenfold.Desktop.Interface;

/// <summary>Keeps native objects that are costly to make. When it grows too large, it starts again.</summary>
internal sealed class NativeCache<TKey, TValue>(Func<TKey, TValue?> create) : IDisposable
    where TKey : notnull
    where TValue : class, IDisposable
{
    private const int Capacity = 1024;

    private readonly Dictionary<TKey, TValue?> entries = [];

    /// <summary>The object for a key, which lasts until the next look-up at least.</summary>
    public TValue? this[TKey key]
    {
        get
        {
            if (entries.TryGetValue(key, out var known))
                return known;

            if (entries.Count >= Capacity)
                Dispose();

            return entries[key] = create(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry?.Dispose();

        entries.Clear();
    }
}
