namespace Lumenfold.Engine.Diagnostics;

/// <summary>How grave a line of the log is. In a test, an <see cref="Error"/> that the test did not expect fails it.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,
}
