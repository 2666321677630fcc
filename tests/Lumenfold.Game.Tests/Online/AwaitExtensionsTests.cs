namespace Lumenfold.Game.Tests;

public sealed class AwaitExtensionsTests
{
    [Fact]
    public void Continuations_run_in_the_frame_loop_however_the_task_ends_and_errors_reach_the_log()
    {
        using var host = new TestHost();
        var failing = new TaskCompletionSource<int>();
        List<string> calls = [];
        Host.MainThread.Post(_ => Chain(), null);
        host.RunFrames();

        failing.SetException(new IOException("no luck"));
        Assert.Empty(calls);
        host.RunFrames(3);

        Assert.Equal(["then Faulted", "catch no luck"], calls);
        host.Log.ExpectError("Error in Async Code: System.IO.IOException: no luck");
        host.Log.ExpectError("no luck");

        void Chain()
        {
            failing.Task.Then(ended => calls.Add($"then {ended.Status}")).Catch(_ => calls.Add("catch without a fault"));
            failing.Task.Then(ended => ended.Result + 1).Catch(error => calls.Add($"catch {error.Message}"));
            failing.Task.WrapErrors();
        }
    }
}
