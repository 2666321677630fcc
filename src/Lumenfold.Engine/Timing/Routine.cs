namespace Lumenfold.Engine.Timing;

/// <summary>A sequence that a component spreads over several frames. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;

    internal Routine(IEnumerable<Wait> steps) => this.steps = steps.GetEnumerator();

    public bool IsRunning { get; private set; } = true;

    internal Wait Waiting => steps.Current;

    public void Stop() => IsRunning = false;

    internal void Step()
    {
        try
        {
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
