namespace Lumenfold.Engine.Diagnostics;

/// <summary>Where the log goes. Called from any thread.</summary>
public interface ILogSink
{
    /// <summary>Takes a finished line. Threads may call it at the same time.</summary>
    void Write(LogLevel level, string message);
}
