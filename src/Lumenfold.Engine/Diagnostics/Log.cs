using System.Globalization;

namespace Lumenfold.Engine.Diagnostics;

/// <summary>The log. Messages take numbered placeholders; one without arguments is written as it stands.</summary>
public static class Log
{
    /// <summary>Where the lines go; while it is null they are dropped.</summary>
    public static ILogSink? Sink { get; set; }

    public static void Info(string message, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Information, message, arguments);

    public static void Warning(string message, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Warning, message, arguments);

    /// <summary>For what should not happen. In a test, an error that the test does not expect fails it.</summary>
    public static void Error(string message, params ReadOnlySpan<object?> arguments) =>
        Write(LogLevel.Error, message, arguments);

    /// <summary>Logs a fault with its stack, as an error.</summary>
    public static void Exception(Exception exception) => Sink?.Write(LogLevel.Error, exception.ToString());

    private static void Write(LogLevel level, string message, ReadOnlySpan<object?> arguments) =>
        Sink?.Write(level, arguments.IsEmpty ? message : string.Format(CultureInfo.InvariantCulture, message, arguments));
}
