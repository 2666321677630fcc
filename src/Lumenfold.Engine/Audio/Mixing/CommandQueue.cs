namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>Carries commands to the mixer in batches. Only the main thread ever waits or allocates.</summary>
internal sealed class CommandQueue
{
    private readonly Lock gate = new();
    private readonly List<Command> gathered = [];
    private List<Command> submitted = [];
    private List<Command> taken = [];

    public void Add(in Command command) => gathered.Add(command);

    public void Submit()
    {
        if (gathered.Count == 0)
            return;

        lock (gate)
            submitted.AddRange(gathered);

        gathered.Clear();
    }

    /// <summary>The submitted commands, good until the next call. Those being submitted right now come next time.</summary>
    public List<Command> Take()
    {
        taken.Clear();
        if (gate.TryEnter())
        {
            (submitted, taken) = (taken, submitted);
            gate.Exit();
        }

        return taken;
    }
}
