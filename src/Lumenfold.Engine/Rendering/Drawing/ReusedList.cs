using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Rendering;

/// <summary>A list that is refilled every frame with the objects it held before, so that it stops allocating.</summary>
internal sealed class ReusedList<T>
    where T : new()
{
    private readonly List<T> items = [];
    private int count;

    public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(items)[..count];

    public void Clear() => count = 0;

    /// <summary>Lengthens the list by an item, which the caller has to reset.</summary>
    public T Add()
    {
        if (count == items.Count)
            items.Add(new T());

        return items[count++];
    }
}
