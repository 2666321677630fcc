using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Lumenfold.Desktop;

/// <summary>
/// Turns the system's requests to end into a flag, so that the frame can finish and the game save. A game that has not
/// ended a few seconds later is waiting on something that may never come, and is ended where it stands.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    // A signal that follows at once is the same request, passed on by a shell or a launcher. A later one ends a game that hangs.
    private const long GraceMilliseconds = 1000;
    private const long Never = long.MaxValue;

    private readonly PosixSignalRegistration[] registrations;
    private readonly TimeSpan patience;
    private readonly Action<int> end;
    private long firstAt = Never;

    [SuppressMessage("Style", "IDE0052", Justification = "Held so that the collector does not take the timer before it fires")]
    private Timer? deadline;

    /// <param name="patience">
    /// How long the game has to end once asked; five seconds when not given, where an orderly end, saving included, takes
    /// one or two on a busy machine.
    /// </param>
    /// <param name="end">Ends the process with a code; the runtime's own way when not given.</param>
    public QuitSignals(TimeSpan? patience = null, Action<int>? end = null)
    {
        this.patience = patience ?? TimeSpan.FromSeconds(5);
        this.end = end ?? EndProcess;
        PosixSignal[] requests = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(requests, signal => PosixSignalRegistration.Create(signal, Note));
    }

    public bool HaveCome => Volatile.Read(ref firstAt) != Never;

    /// <summary>Stops listening. A deadline that is running goes on: the game is shutting down, and that too may hang.</summary>
    public void Dispose() => Array.ForEach(registrations, static registration => registration.Dispose());

    /// <summary>What a signal does: the first sets the flag and the deadline, one a second or more later ends the game.</summary>
    /// <returns>Whether the runtime is to leave the signal to the game, rather than end the process.</returns>
    internal bool Receive(PosixSignal signal)
    {
        long now = Environment.TickCount64;
        if (Interlocked.CompareExchange(ref firstAt, now, Never) == Never)
        {
            // The number that a shell gives a process that the signal ended.
            int code = 128 + signal switch { PosixSignal.SIGHUP => 1, PosixSignal.SIGINT => 2, _ => 15 };
            deadline = new Timer(_ => TooLate(signal, code), null, patience, Timeout.InfiniteTimeSpan);
        }

        return now - firstAt < GraceMilliseconds;
    }

    private static void EndProcess(int code)
    {
        // The log's last lines, which may be held up by a terminal that nobody reads, get a second before the end is forced.
        using var forced = new Timer(
            _ => Environment.FailFast("The game did not end when asked to."), null, 2000, Timeout.Infinite);
        (Log.Sink as IDisposable)?.Dispose();
        Environment.Exit(code);
    }

    private void Note(PosixSignalContext signal) => signal.Cancel = Receive(signal.Signal);

    private void TooLate(PosixSignal signal, int code)
    {
        Log.Error(
            "The game was asked to end by {0}, and has not ended {1:0} seconds later: it is ended now",
            signal,
            patience.TotalSeconds);
        end(code);
    }
}
