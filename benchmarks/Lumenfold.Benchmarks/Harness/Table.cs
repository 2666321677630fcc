/*
 * Prints each figure as a Markdown row as soon as it is added, and keeps the row for the page. The
 * conditions of the run are captured as the table is created, so it has to exist before the first
 * benchmark starts. RecordIn then writes them above the rows, with the time taken until that call.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lumenfold.Benchmarks;

/// <summary>The figures of one run, printed as they come.</summary>
internal sealed class Table
{
    /// <summary>Everything below this heading of a page is the last recorded run.</summary>
    private const string Heading = "\n## Results\n";

    private const string LoadFile = "/proc/loadavg";

    private readonly List<string> rows = [];
    private readonly Stopwatch running = Stopwatch.StartNew();
    private readonly string loadAtStart = LoadAverage;
    private readonly DateTime started = DateTime.UtcNow;
    private readonly string commit = Repository.Commit();

    public Table()
    {
        AddRow("figure", "target", "result", "beside it");
        AddRow("---", "---", "---", "---");
    }

    public int Misses { get; private set; }

    private static string LoadAverage => File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ')[0] : "unknown";

    public void Add(Figure figure)
    {
        AddRow(figure.Name, figure.Target, figure.IsMet ? figure.Result : $"{figure.Result} MISSED", figure.Beside);
        // A note counts as met, so it never adds to the misses.
        Misses += figure.IsMet ? 0 : 1;
    }

    /// <summary>
    /// The old page is read in full before it is written over. What stands before the heading is
    /// kept, and a page without the heading keeps all its text and gains the section at its end.
    /// </summary>
    public void RecordIn(string page) => File.WriteAllText(page, $"""
        {File.ReadAllText(page).Split(Heading)[0]}{Heading}
        {RuntimeInformation.OSDescription}, {Environment.ProcessorCount} cores, {RuntimeInformation.FrameworkDescription}.
        Run on {started:yyyy-MM-dd} from {started:HH:mm} UTC, at commit {commit}.
        The run took {(int)running.Elapsed.TotalSeconds} s. Load average: {loadAtStart} before it, {LoadAverage} at its end.
        Targets missed: {Misses}.

        {string.Join('\n', rows)}

        """);

    private void AddRow(string name, string target, string result, string beside)
    {
        rows.Add($"| {name,-84} | {target,-25} | {result,-20} | {beside,-9} |");
        Console.WriteLine(rows[^1]);
    }
}
