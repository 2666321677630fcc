using System.Collections.Concurrent;

namespace Lumenfold.Engine.Timing;

/// <summary>Brings the continuations of tasks back into the frame loop.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private volatile bool closed;
    private int due;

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

    /// <summary>
    /// Marks what has been posted when a frame begins: only that runs in it. A worker started in the frame posts while the frame
    /// goes on, and its work would otherwise run in this frame or the next as the threads happen to be scheduled. A headless host
    /// joins every worker by the frame's end, so there a worker's posts always run in the frame after the one they were made in.
    /// </summary>
    public void BeginFrame() => due = posted.Count;

    /// <summary>Runs what was posted before the frame began. What that posts waits in turn, so that a frame ends.</summary>
    public void RunPosted()
    {
        for (; due > 0 && posted.TryDequeue(out var work); due--)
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
