namespace Lumenfold;

/// <summary>
/// Chains work to the end of a task, in the frame loop of the game that asked for it: whoever asks, between frames or on
/// another thread, and however the task ends. A continuation whose game has ended is dropped.
/// </summary>
public static class AwaitExtensions
{
    private static TaskScheduler Caller => Host.MainThreadTasks;

    /// <summary>Runs a continuation once the task has ended, in whatever way.</summary>
    public static Task Then(this Task task, Action<Task> continuation) => task.ContinueWith(continuation, Caller);

    /// <inheritdoc cref="Then(Task, Action{Task})"/>
    public static Task Then<T>(this Task<T> task, Action<Task<T>> continuation) => task.ContinueWith(continuation, Caller);

    /// <inheritdoc cref="Then(Task, Action{Task})"/>
    public static Task<TResult> Then<TResult>(this Task task, Func<Task, TResult> continuation) =>
        task.ContinueWith(continuation, Caller);

    /// <inheritdoc cref="Then(Task, Action{Task})"/>
    public static Task<TResult> Then<T, TResult>(this Task<T> task, Func<Task<T>, TResult> continuation) =>
        task.ContinueWith(continuation, Caller);

    /// <summary>Hands the task's error to a handler, if it ends with one.</summary>
    public static Task Catch(this Task task, Action<Exception> handler) => task.Then(ended =>
    {
        if (ended.Exception is { } fault)
            handler(fault.GetBaseException());
    });

    /// <summary>For a task that nobody waits for: its error goes to the log instead of getting lost.</summary>
    public static void WrapErrors(this Task task) => task.Catch(static error =>
    {
        Log.Error("Error in Async Code: {0}", error);
        Log.Exception(error);
    });
}
