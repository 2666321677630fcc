using System.Diagnostics.CodeAnalysis;

namespace Lumenfold.Engine.Timing;

/// <summary>
/// A thread that does one <see cref="Worker"/>'s job after another. Starting a thread waits until the system has run it,
/// which took up to 8 ms of a busy machine's frame, where waking one that waits takes microseconds. A thread that finds
/// enough others idle ends, so a burst of jobs leaves no crowd behind.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to threads, which the headless host waits for")]
internal sealed class WorkerThread
{
    private const int MostIdle = 4;

    /// <summary>
    /// Bytes after which a job's thread ends with it. What the runtime's shared pools lend a thread stays with the thread:
    /// kept alive after reading the level files, it held 120 MB of their buffers.
    /// </summary>
    private const long MostAllocated = 1 << 20;

    // Threads belong to the process, not to a game: a host that follows finds them waiting.
    private static readonly Stack<WorkerThread> Idle = new();

    private readonly object turn = new();
    private Worker? next;

    private WorkerThread(Worker first) => next = first;

    public static void Take(Worker worker)
    {
        WorkerThread? waiting;
        lock (Idle)
            Idle.TryPop(out waiting);

        if (waiting is null)
        {
            var fresh = new WorkerThread(worker);
            new Thread(fresh.Loop) { Name = "Worker", IsBackground = true }.Start();
            return;
        }

        lock (waiting.turn)
        {
            waiting.next = worker;
            Monitor.Pulse(waiting.turn);
        }
    }

    private void Loop()
    {
        while (true)
        {
            Worker? worker;
            lock (turn)
            {
                while (next is null)
                    Monitor.Wait(turn);

                (worker, next) = (next, null);
            }

            bool stays = true;
            while (worker is not null)
            {
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                worker.Work();
                var follower = worker.Close();
                stays &= GC.GetAllocatedBytesForCurrentThread() - allocated < MostAllocated;

                // Idle before the job counts as done, so that one started after a join finds this thread.
                if (follower is null && stays)
                {
                    lock (Idle)
                    {
                        stays = Idle.Count < MostIdle;
                        if (stays)
                            Idle.Push(this);
                    }
                }

                worker.Finish();
                worker = follower;
            }

            if (!stays)
                return;
        }
    }
}
