using System.Diagnostics.CodeAnalysis;

namespace Lumenfold.Engine.Timing;

/// <summary>
/// One finite job on a thread of its own. A fault in it is logged; the host lets it finish before shutting down.
/// </summary>
public sealed class Worker
{
    private readonly Action job;
    private readonly Action? then;
    private readonly object state = new();
    private bool finished;
    private bool closed;
    private Worker? follower;
    private Worker? earlier;
    private volatile bool collected;

    private Worker(Action job, Action? then) => (this.job, this.then) = (job, then);

    /// <summary>
    /// Whether the job is under way, or done but not yet collected at the end of a frame. A frame sees one answer throughout,
    /// and a headless host, which joins every worker by the frame's end, the same answer on every run.
    /// </summary>
    public bool IsAlive => !collected;

    internal bool IsRunning
    {
        get
        {
            lock (state)
                return !finished;
        }
    }

    /// <summary>
    /// Starts the job on a worker thread, from the main thread. The job must leave the scene and <see cref="Host"/> alone:
    /// take what it needs before it starts.
    /// </summary>
    /// <param name="then">Runs on the main thread, at the end of the frame in which the job is found done.</param>
    public static Worker Start(string name, Action job, Action? then = null)
    {
        var worker = new Worker(job, then);
        Host.Current.Workers.Add(worker);
        WorkerThread.Take(worker);
        return worker;
    }

    /// <summary>Starts a job once an earlier one is done, so that jobs that write one file land in their order.</summary>
    /// <inheritdoc cref="Start(string, Action, Action?)" path="/param"/>
    public static Worker After(Worker? earlier, string name, Action job, Action? then = null)
    {
        var worker = new Worker(job, then);
        Host.Current.Workers.Add(worker);

        // The earlier one's thread takes it on: a thread that waited for it would have to be started.
        if (earlier?.Queue(worker) == true)
            return worker;

        worker.earlier = earlier;
        WorkerThread.Take(worker);

        return worker;
    }

    /// <summary>Blocks until the job is done.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to threads, which the headless host waits for")]
    public void Join()
    {
        lock (state)
        {
            while (!finished)
                Monitor.Wait(state);
        }
    }

    /// <summary>Does the job, on the thread that <see cref="WorkerThread"/> gave it.</summary>
    internal void Work()
    {
        // Let go of the earlier worker, or each would keep the data of every job before it.
        earlier?.Join();
        earlier = null;
        RunGuarded(job);
    }

    /// <summary>Ends the wait for a follower, now that the job is done.</summary>
    /// <returns>The job that is to follow on the same thread, if one was queued.</returns>
    internal Worker? Close()
    {
        lock (state)
        {
            closed = true;

            // Let go of it, or each worker would keep the data of every job after it.
            (var next, follower) = (follower, null);
            return next;
        }
    }

    /// <summary>Lets those that join the job go on.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to threads, which the headless host waits for")]
    internal void Finish()
    {
        lock (state)
        {
            finished = true;
            Monitor.PulseAll(state);
        }
    }

    internal void Conclude()
    {
        collected = true;
        if (then is not null)
            RunGuarded(then);
    }

    /// <returns>Whether the job will follow this one's on its thread; false once this one is done.</returns>
    private bool Queue(Worker next)
    {
        lock (state)
        {
            if (closed || follower is not null)
                return false;

            follower = next;
            return true;
        }
    }

    private static void RunGuarded(Action job)
    {
        try
        {
            job();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
