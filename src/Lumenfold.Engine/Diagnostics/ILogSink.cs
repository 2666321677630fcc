namespace Lumenfold.Engine.Diagnostics;

/// <summary>Where the log goes. Called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
