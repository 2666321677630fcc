namespace Lumenfold.Engine.Timing;

/// <summary>
/// One finite job on a thread of its own. A fault in it is logged; the host lets it finish before shutting down.
/// </summary>
public sealed class Worker
{
    private readonly Thread thread;

    private Worker(string name, Action job) => thread = new Thread(() => RunGuarded(job)) { Name = name, IsBackground = true };

    public bool IsAlive => thread.IsAlive;

    public static Worker Start(string name, Action job)
    {
        var worker = new Worker(name, job);
        Host.Current.Workers.Add(worker);
        worker.thread.Start();
        return worker;
    }

    /// <summary>Blocks until the job is done.</summary>
    public void Join() => thread.Join();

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
