namespace Lumenfold.Engine.Diagnostics;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
