using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Lumenfold.Desktop;

/// <summary>Writes the log to standard output, and the latest run's to a file in the user folder.</summary>
internal sealed class SerilogSink : ILogSink, IDisposable
{
    private const string FileName = "lumenfold.log";
    private const string Layout = "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}";
    private const long LargestFile = 16 << 20;

    private readonly Logger logger;

    public SerilogSink(UserFolder folder)
    {
        var culture = CultureInfo.InvariantCulture;
        var configuration = new LoggerConfiguration().WriteTo.Console(outputTemplate: Layout, formatProvider: culture);
        string file = folder.Resolve(FileName);
        string? fault = StartAfresh(file);
        if (fault is null)
            configuration.WriteTo.File(file, outputTemplate: Layout, formatProvider: culture, fileSizeLimitBytes: LargestFile);

        logger = configuration.CreateLogger();
        if (fault is not null)
            Write(LogLevel.Warning, $"The log is not kept in {file}: {fault}");
    }

    public void Write(LogLevel level, string message) => logger.Write(
        level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        },
        "{Text}",
        message);

    public void Dispose() => logger.Dispose();

    /// <returns>Why the file cannot be written; null when it can.</returns>
    private static string? StartAfresh(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, []);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
