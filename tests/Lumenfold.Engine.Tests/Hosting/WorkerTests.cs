/*
 * Checks how background jobs share threads: one is reused once free, jobs running at once get
 * their own, and a follower takes over the thread of the job it waits for. Jobs note their thread
 * ids, and the tests join them before reading the results.
 */
namespace Lumenfold.Engine.Tests;

public sealed class WorkerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_finished_job_leaves_its_thread_to_the_next_even_when_it_failed()
    {
        int first = 0, second = 0;
        // The Join matters: a job started while this one still ran would get another thread, and
        // the ids would differ.
        Worker.Start("Failing", () =>
        {
            first = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("The disk went away.");
        }).Join();
        Worker.Start("Next", () => second = Environment.CurrentManagedThreadId).Join();

        host.Log.ExpectError("The disk went away.");
        Assert.NotEqual(Environment.CurrentManagedThreadId, first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Jobs_at_once_each_get_a_thread_so_one_may_wait_for_a_later_one()
    {
        using var given = new ManualResetEventSlim();
        bool seen = false;
        // If both jobs shared a thread, this wait would hold up the job that ends it. The time
        // limit turns that into a failed assertion instead of a hang.
        var waiting = Worker.Start("Waiting", () => seen = given.Wait(TimeSpan.FromMinutes(1)));
        var giving = Worker.Start("Giving", given.Set);
        waiting.Join();
        giving.Join();

        Assert.True(seen);
    }

    [Fact]
    public void Jobs_after_one_another_keep_their_order_on_the_earlier_ones_thread_and_conclude_on_the_main_thread()
    {
        List<(string Job, int Thread)> done = [];
        using var release = new ManualResetEventSlim();
        void Record(string job)
        {
            // The job beside the chain runs on another thread and may record at the same moment.
            lock (done)
                done.Add((job, Environment.CurrentManagedThreadId));
        }

        var earlier = Worker.Start("Earlier", () =>
        {
            // Keeps the first job running until its followers are queued, so they truly have
            // something to wait for.
            release.Wait(TimeSpan.FromMinutes(1));
            Record("earlier");
        });
        int concludedOn = 0;
        var later = Worker.After(earlier, "Later", () => Record("later"));
        var last = Worker.After(later, "Last", () => Record("last"), then: () => concludedOn = Environment.CurrentManagedThreadId);

        // A second follower of one job cannot share its thread, and still waits for it.
        var beside = Worker.After(earlier, "Beside", () => Record("beside"));
        release.Set();
        last.Join();
        beside.Join();
        // Gives the main thread a frame in which to run the conclusion.
        host.RunFrames();

        // The job beside is left out because its place among the later ones is not fixed; it need
        // only come after \"earlier\".
        Assert.Equal(["earlier", "later", "last"], done.Select(job => job.Job).Where(job => job != "beside"));
        Assert.Single(done.Where(job => job.Job != "beside").Select(job => job.Thread).Distinct());
        Assert.True(done.FindIndex(job => job.Job == "beside") > done.FindIndex(job => job.Job == "earlier"));
        Assert.Equal(Environment.CurrentManagedThreadId, concludedOn);
        Assert.False(last.IsAlive);
    }
}
