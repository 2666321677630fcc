namespace Lumenfold;

/// <summary>The names of the tags that levels can carry. Tag i is bit i of a mask.</summary>
public sealed class LevelDataTagsAsset(params IEnumerable<string> names) : SingletonAsset<LevelDataTagsAsset>
{
    private const int BitsInMask = 32;

    public string[] Tags { get; } = [.. names.Concat(Enumerable.Repeat("", BitsInMask)).Take(BitsInMask)];

    public int TagCount => Tags.Length;

    /// <summary>A tag's bit; -1 when there is no such tag.</summary>
    public int GetTagIndex(string tag)
    {
        int index = Array.IndexOf(Tags, tag);
        if (index < 0)
            Log.Warning("Tag {0} does not exist", tag);

        return index;
    }

    public string[] GetTags(int bitmask) => [.. Tags.Where((_, index) => (bitmask & (1 << index)) != 0)];
}
