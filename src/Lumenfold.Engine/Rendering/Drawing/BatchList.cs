namespace Lumenfold.Engine.Rendering;

/// <summary>Sorts instances into batches.</summary>
internal sealed class BatchList<T>
{
    private readonly ReusedList<Batch<T>> batches = new();

    public ReadOnlySpan<Batch<T>> Batches => batches.Items;

    public void Clear() => batches.Clear();

    /// <summary>Adds an instance that may be drawn in any order.</summary>
    public void Add(MeshPart part, in T instance)
    {
        // A view holds a dozen kinds of mesh or so: fewer than would pay for a dictionary.
        foreach (var batch in batches.Items)
        {
            if (batch.Part == part)
            {
                batch.Add(instance);
                return;
            }
        }

        Append(part, instance);
    }

    /// <summary>Adds an instance that has to be drawn after all the earlier ones.</summary>
    public void Append(MeshPart part, in T instance)
    {
        if (batches.Items.IsEmpty || batches.Items[^1].Part != part)
            batches.Add().Begin(part);

        batches.Items[^1].Add(instance);
    }
}
