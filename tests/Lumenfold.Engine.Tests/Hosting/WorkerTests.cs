namespace Lumenfold.Engine.Tests;

public sealed class WorkerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_finished_job_leaves_its_thread_to_the_next_even_when_it_failed()
    {
        int first = 0, second = 0;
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
        var waiting = Worker.Start("Waiting", () => seen = given.Wait(TimeSpan.FromMinutes(1)));
        var giving = Worker.Start("Giving", given.Set);
        waiting.Join();
        giving.Join();

        Assert.True(seen);
    }

    [Fact]
    public void A_later_job_after_an_earlier_one_starts_when_that_is_done_and_concludes_on_the_main_thread()
    {
        List<string> order = [];
        using var release = new ManualResetEventSlim();
        var earlier = Worker.Start("Earlier", () =>
        {
            release.Wait(TimeSpan.FromMinutes(1));
            lock (order)
                order.Add("earlier");
        });
        int concludedOn = 0;
        var later = Worker.After(earlier, "Later", () =>
        {
            lock (order)
                order.Add("later");
        }, then: () => concludedOn = Environment.CurrentManagedThreadId);
        release.Set();
        later.Join();
        host.RunFrames();

        Assert.Equal(["earlier", "later"], order);
        Assert.Equal(Environment.CurrentManagedThreadId, concludedOn);
        Assert.False(later.IsAlive);
    }
}
