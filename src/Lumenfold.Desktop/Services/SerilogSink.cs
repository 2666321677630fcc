using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Lumenfold.Desktop;

/// <summary>
/// Writes the log to standard output, and appends it to a file in the user folder. Two copies of the game on one user folder
/// both keep their lines there: each line is appended whole, under a lock that the copies share.
/// </summary>
/// <remarks>It writes on a thread of its own: a terminal or a busy disk can hold up a line for longer than a frame.</remarks>
// The log is written from before the host is made to after it is gone, so it keeps a thread, a file and a clock of its own.
[SuppressMessage("ApiDesign", "RS0030", Justification = "A seam to threads, files and the clock")]
internal sealed class SerilogSink : ILogSink, IDisposable
{
    private const string FileName = "lumenfold.log";
    private const string OldFileName = "lumenfold.old.log";
    private const string Layout = "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}";
    private const long LargestFile = 16 << 20;

    // A file this large at the start is moved aside, so that the runs to come have room below the limit.
    private const long LargestToGoOn = LargestFile / 2;
    private const int MostLinesWaiting = 4096;

    private static readonly MessageTemplate Verbatim = new MessageTemplateParser().Parse("{Text}");

    private readonly BlockingCollection<LogEvent> waiting = new(MostLinesWaiting);
    private readonly Logger logger;
    private readonly Thread writer;

    public SerilogSink(UserFolder folder)
    {
        var culture = CultureInfo.InvariantCulture;
        var configuration = new LoggerConfiguration().WriteTo.Console(outputTemplate: Layout, formatProvider: culture);
        string file = folder.Resolve(FileName);
        string? fault = Prepare(folder, file, folder.Resolve(OldFileName));
        if (fault is null)
        {
            configuration.WriteTo.File(
                file, outputTemplate: Layout, formatProvider: culture, fileSizeLimitBytes: LargestFile, shared: true);
        }

        logger = configuration.CreateLogger();
        writer = new Thread(WriteWaitingLines) { Name = "Log", IsBackground = true };
        writer.Start();
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => WriteLastWords(crash.ExceptionObject);
        if (fault is not null)
            Write(LogLevel.Warning, $"The log is not kept in {file}: {fault}");
    }

    public void Write(LogLevel level, string message)
    {
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        var line = new LogEvent(DateTimeOffset.Now, severity, exception: null, Verbatim, [new("Text", new ScalarValue(message))]);

        // A link's thread may have a last word after the log has been closed.
        lock (waiting)
        {
            if (!waiting.IsAddingCompleted)
                waiting.Add(line);
        }
    }

    public void Dispose()
    {
        lock (waiting)
            waiting.CompleteAdding();

        writer.Join();
        try
        {
            logger.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // On a full disk the file's last lines wait in its buffer, and closing it tries them once more. They are lost,
            // and the game still ends as it should; the terminal has had every line.
            Console.Error.WriteLine($"The last lines of the log could not be written to the file: {exception.Message}");
        }
    }

    /// <returns>Why the file cannot be written; null when it can.</returns>
    private static string? Prepare(UserFolder folder, string file, string old)
    {
        try
        {
            // Opening a named pipe to write waits for a reader, for good if none comes, and before any window opens. What
            // another program left in the log's place is not ours to remove: the log is kept on the terminal alone.
            if (folder.NotAFile(file) is { } notAFile)
                return notAFile;

            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (new FileInfo(file) is { Exists: true, Length: > LargestToGoOn })
                MoveAside(folder, file, old);

            // A file at its limit takes no more lines, and would leave the run without a log.
            if (new FileInfo(file) is { Exists: true, Length: >= LargestFile })
                return $"It is full, and could not be moved aside to {old}.";

            // Opened here once, so that a file that cannot be written is found out before the sink is made.
            using (new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
                return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    // A copy of the game that is writing the file goes on writing it where it now is; where a file that is open cannot be
    // moved, the lines are appended to the large file until it reaches its limit. Only the size is looked at: a sparse file
    // of gigabytes is moved as fast as a small one.
    private static void MoveAside(UserFolder folder, string file, string old)
    {
        // The old log is replaced only when it is a file: a pipe or a device of that name is another program's.
        if (folder.NotAFile(old) is { } notAFile)
        {
            Console.Error.WriteLine($"The log {file} is large, and is not moved aside to {old}: {notAFile}");
            return;
        }

        try
        {
            File.Move(file, old, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log {file} is large, and could not be moved aside: {exception.Message}");
        }
    }

    // The runtime reports a crash on the terminal only, which a player may not have.
    private void WriteLastWords(object exception)
    {
        Write(LogLevel.Error, $"The game has crashed: {exception}");
        Dispose();
    }

    private void WriteWaitingLines()
    {
        foreach (var line in waiting.GetConsumingEnumerable())
            logger.Write(line);
    }
}
