using System.Diagnostics.CodeAnalysis;

namespace Lumenfold.Engine.Timing;

/// <summary>
/// One finite job on a thread of its own. A fault in it is logged; the host lets it finish before shutting down.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to threads, which the headless host waits for")]
public sealed class Worker
{
    private readonly Thread thread;
    private readonly Action? then;
    private volatile bool collected;

    private Worker(string name, Action job, Action? then) =>
        (thread, this.then) = (new Thread(() => RunGuarded(job)) { Name = name, IsBackground = true }, then);

    /// <summary>
    /// Whether the job is under way, or done but not yet collected at the end of a frame. A frame sees one answer throughout,
    /// and a headless host, which joins every worker by the frame's end, the same answer on every run.
    /// </summary>
    public bool IsAlive => !collected;

    internal bool IsRunning => thread.IsAlive;

    /// <param name="then">Runs on the main thread, at the end of the frame in which the job is found done.</param>
    public static Worker Start(string name, Action job, Action? then = null)
    {
        var worker = new Worker(name, job, then);
        Host.Current.Workers.Add(worker);
        worker.thread.Start();
        return worker;
    }

    /// <summary>Starts a job once an earlier one is done, so that jobs that write one file land in their order.</summary>
    /// <inheritdoc cref="Start(string, Action, Action?)" path="/param"/>
    public static Worker After(Worker? earlier, string name, Action job, Action? then = null) => Start(
        name,
        () =>
        {
            // Let go of the earlier worker, or each would keep the data of every job before it.
            earlier?.Join();
            earlier = null;
            job();
        },
        then);

    /// <summary>Blocks until the job is done.</summary>
    public void Join() => thread.Join();

    internal void Conclude()
    {
        collected = true;
        if (then is not null)
            RunGuarded(then);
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
