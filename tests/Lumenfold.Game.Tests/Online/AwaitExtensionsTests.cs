/*
 * Checks that Then, Catch and WrapErrors run their continuations inside the host's frame loop and
 * not on the thread that completes the task. The tests hold tasks open with completion sources,
 * end them at a chosen moment, and compare the recorded calls before and after running frames.
 */
namespace Lumenfold.Game.Tests;

public sealed class AwaitExtensionsTests
{
    [Fact]
    public void Continuations_run_in_the_frame_loop_however_the_task_ends_and_errors_reach_the_log()
    {
        using var host = new TestHost();
        var failing = new TaskCompletionSource<int>();
        List<string> calls = [];
        // Posting makes Chain run within a frame, so the continuations are attached from inside
        // the loop.
        Host.MainThread.Post(_ => Chain(), null);
        host.RunFrames();

        failing.SetException(new IOException("no luck"));
        // The task has already failed here, so an empty list proves that nothing ran inline.
        Assert.Empty(calls);
        host.RunFrames(3);

        Assert.Equal(["then Faulted", "catch no luck"], calls);
        host.Log.ExpectError("Error in Async Code: System.IO.IOException: no luck");
        host.Log.ExpectError("no luck");

        void Chain()
        {
            // Then receives the faulted task without throwing, so the Catch behind it must stay
            // silent. Reading Result in the next chain does throw, and its Catch must get the
            // IOException itself, not a wrapper around it.
            failing.Task.Then(ended => calls.Add($"then {ended.Status}")).Catch(_ => calls.Add("catch without a fault"));
            failing.Task.Then(ended => ended.Result + 1).Catch(error => calls.Add($"catch {error.Message}"));
            failing.Task.WrapErrors();
        }
    }

    [Fact]
    public void A_continuation_asked_for_between_frames_waits_for_the_frame_loop_and_dies_with_its_game()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var (answered, pending) = (new TaskCompletionSource(), new TaskCompletionSource());
        List<string> calls = [];
        Task late;
        using (var host = new TestHost())
        {
            // Outside any frame, as a test or a benchmark opens a menu; the answers come from other threads.
            answered.Task.Then(_ => calls.Add(Environment.CurrentManagedThreadId == mainThread ? "main" : "elsewhere"));
            late = pending.Task.Then(_ => calls.Add("late"));
            OnAnotherThread(answered.SetResult);
            host.RunFrames();
            Assert.Equal(["main"], calls);
        }

        // The answer comes after the first host is disposed. The continuation is queued but must
        // not start in the next host's frames, hence WaitingToRun.
        OnAnotherThread(pending.SetResult);
        using var next = new TestHost();
        next.RunFrames(3);
        Assert.Equal(["main"], calls);
        Assert.Equal(TaskStatus.WaitingToRun, late.Status);

        static void OnAnotherThread(Action action)
        {
            var thread = new Thread(() => action());
            thread.Start();
            // Joining makes sure the task has ended before the test goes on.
            thread.Join();
        }
    }
}
