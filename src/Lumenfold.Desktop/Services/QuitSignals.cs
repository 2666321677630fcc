using System.Runtime.InteropServices;

namespace Lumenfold.Desktop;

/// <summary>Turns the system's requests to end into a flag, so that the frame can finish and the game save.</summary>
internal sealed class QuitSignals : IDisposable
{
    // A signal that follows at once is the same request, passed on by a shell or a launcher. A later one ends a game that hangs.
    private const long GraceMilliseconds = 1000;
    private const long Never = long.MaxValue;

    private readonly PosixSignalRegistration[] registrations;
    private long firstAt = Never;

    public QuitSignals() => registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Note));

    public bool HaveCome => Volatile.Read(ref firstAt) != Never;

    public void Dispose() => Array.ForEach(registrations, static registration => registration.Dispose());

    private void Note(PosixSignalContext signal)
    {
        long now = Environment.TickCount64;
        Interlocked.CompareExchange(ref firstAt, now, Never);
        signal.Cancel = now - firstAt < GraceMilliseconds;
    }
}
