using System.Globalization;

namespace Lumenfold.Engine.Diagnostics;

/// <summary>
/// The log. Messages take numbered placeholders; one without arguments is written as it stands. Every entry is made fit
/// for the log here, whatever the sink (<see cref="LogText"/>): a text argument is quoted, so that it stays on its line.
/// </summary>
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
    public static void Exception(Exception exception) => Sink?.Write(LogLevel.Error, LogText.Entry(exception.ToString()));

    private static void Write(LogLevel level, string message, ReadOnlySpan<object?> arguments)
    {
        if (Sink is not { } sink)
            return;

        if (arguments.IsEmpty)
        {
            sink.Write(level, LogText.Entry(message));
            return;
        }

        // Texts come from anywhere; other values (numbers, faults with their stacks) are the game's own.
        object?[] quoted = arguments.ToArray();
        for (int index = 0; index < quoted.Length; index++)
        {
            if (quoted[index] is string text)
                quoted[index] = LogText.Quoted(text);
        }

        sink.Write(level, LogText.Entry(string.Format(CultureInfo.InvariantCulture, message, quoted)));
    }
}
