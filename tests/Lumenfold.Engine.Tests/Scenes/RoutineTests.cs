/*
 * Checks when routines and waits go on, and how work from other threads gets back to the frame
 * loop. The tests hang their routines on one owner and count in steps, while the host runs frames
 * by hand, so nothing advances between calls.
 */
namespace Lumenfold.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Probe owner;
    private int steps;

    public RoutineTests() => owner = new SceneObject().Spawn().Add(new Probe("", []));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("disable", 3)]
    [InlineData("deactivate", 1)]
    [InlineData("destroy", 1)]
    [InlineData("stop", 1)]
    public void A_routine_starts_at_once_and_outlives_only_a_disabling(string interruption, int expectedSteps)
    {
        var routine = owner.StartRoutine(Count());
        Assert.Equal(1, steps);

        // Only the named interruption takes effect. The object is made active again at once, so a
        // count of 1 shows that deactivating ended the routine for good; after disabling, two
        // frames bring it to 3.
        owner.Enabled = interruption != "disable";
        owner.Object.SetActive(interruption != "deactivate");
        owner.Object.SetActive(true);
        if (interruption == "destroy")
            owner.DestroyNow();
        else if (interruption == "stop")
            routine.Stop();

        host.RunFrames(2);
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void A_delay_counts_game_time_which_a_pause_stops_and_a_stall_does_not_skip()
    {
        owner.After(Wait.Seconds(1), () => steps++);
        Time.Scale = 0;
        host.RunSeconds(2);
        Time.Scale = 1;
        // A stalled frame adds only a fraction of its 5 seconds to game time: with 0.7 more the
        // delay of 1 is still open, and with another 0.1 it is over. Real time counts in full: 2 +
        // 5 + 0.7.
        host.Headless.RunFrame(seconds: 5);
        host.RunSeconds(0.7);
        Assert.Equal(0, steps);
        Assert.Equal(7.7, Time.Real, precision: 3);

        host.RunSeconds(0.1);
        Assert.Equal(1, steps);
    }

    [Fact]
    public void A_routine_can_wait_for_another_that_waits_for_a_task()
    {
        var task = new TaskCompletionSource();
        // The order shows in the result: adding first gives 1 * 10 = 10, multiplying first would
        // give 1.
        owner.After(Wait.For(owner.After(Wait.For(task.Task), () => steps++)), () => steps *= 10);
        host.RunFrames(3);
        Assert.Equal(0, steps);

        // A cancelled task ends the wait as well, so a routine does not hang on it.
        task.SetCanceled();
        host.RunFrames();
        Assert.Equal(10, steps);
    }

    [Fact]
    public void An_await_in_the_frame_loop_comes_back_to_it()
    {
        var task = new TaskCompletionSource();
        int? resumedOn = null;
        owner.After(Wait.NextFrame, async () =>
        {
            await task.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        });
        host.RunFrames();

        // The task is completed on the worker's thread, and Join makes sure that this is over. The
        // rest after the await must not have run there, but wait for the next frame.
        Worker.Start("Finisher", task.SetResult).Join();
        Assert.Null(resumedOn);

        host.RunFrames();
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void What_a_worker_posts_waits_for_the_next_frame_however_soon_the_worker_is_done()
    {
        // The routine runs before the frame's posts do, and the worker is done before it returns.
        owner.After(Wait.NextFrame, () => Worker.Start("Poster", () => Host.MainThread.Post(_ => steps++, null)).Join());
        host.RunFrames();
        Assert.Equal(0, steps);

        host.RunFrames();
        Assert.Equal(1, steps);
    }

    private IEnumerable<Wait> Count()
    {
        while (true)
        {
            steps++;
            yield return Wait.NextFrame;
        }
    }
}
