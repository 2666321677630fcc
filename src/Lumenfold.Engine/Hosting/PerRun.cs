namespace Lumenfold.Engine.Hosting;

/// <summary>The home of every static that holds game state: its value starts afresh once the host has shut down.</summary>
/// <param name="create">Makes the starting value on first use; without it the value starts as the type's default.</param>
public sealed class PerRun<T>(Func<T>? create = null)
{
    private T value = default!;
    private int run = -1;

    /// <summary>This run's value. The first read in a run makes it anew, or a write in the run sets it.</summary>
    public T Value
    {
        get
        {
            if (run != Run.Id)
                Value = create is null ? default! : create();

            return value;
        }

        set => (this.value, run) = (value, Run.Id);
    }
}
