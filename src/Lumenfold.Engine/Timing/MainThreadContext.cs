using System.Collections.Concurrent;

namespace Lumenfold.Engine.Timing;

/// <summary>Brings the continuations of tasks back into the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private volatile bool closed;

    /// <summary>Queues work for the next frame. Once the game has ended, the work is dropped: nothing is left to run it on.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!closed)
            posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the frame loop.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the calling thread's context until the scope ends.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>Runs what has been posted so far. What that posts in turn waits, so that a frame always ends.</summary>
    public void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Drops what waits, and whatever comes later: the game that it was meant for has ended.</summary>
    public void Close()
    {
        closed = true;
        posted.Clear();
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
