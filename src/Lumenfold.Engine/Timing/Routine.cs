namespace Lumenfold.Engine.Timing;

/// <summary>A sequence that a component spreads over several frames. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;

    internal Routine(IEnumerable<Wait> steps) => this.steps = steps.GetEnumerator();

    /// <summary>False once the routine has ended, been stopped, or thrown.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Wait Waiting => steps.Current;

    /// <summary>Ends the routine where it waits: it takes no further step. Stopping one that has ended does nothing.</summary>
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
