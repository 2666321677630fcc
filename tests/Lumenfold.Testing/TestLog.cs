namespace Lumenfold.Testing;

/// <summary>Captures the log. When it is disposed, any error that the test did not expect fails the test.</summary>
public sealed class TestLog : ILogSink, IDisposable
{
    private readonly Lock gate = new();
    private readonly List<string> lines = [];
    private readonly List<string> unexpectedErrors = [];
    private readonly List<Predicate<string>> tolerated = [];

    public TestLog() => Log.Sink = this;

    /// <summary>Every message so far, of any level.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public IReadOnlyList<string> UnexpectedErrors
    {
        get
        {
            lock (gate)
                return [.. unexpectedErrors];
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Add(message);
            if (level == LogLevel.Error && !tolerated.Exists(accepts => accepts(message)))
                unexpectedErrors.Add(message);
        }
    }

    public int Count(string fragment) => Lines.Count(line => line.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Asserts that an error holding the text has been logged, and accepts it.</summary>
    public void ExpectError(string fragment)
    {
        lock (gate)
        {
            int found = unexpectedErrors.RemoveAll(error => error.Contains(fragment, StringComparison.Ordinal));
            Assert.True(found > 0, $"No error holds \"{fragment}\". Errors:\n{string.Join('\n', unexpectedErrors)}");
        }
    }

    /// <summary>Accepts errors that hold the text, past or future, whether or not any comes.</summary>
    public void Tolerate(string fragment) => Tolerate(error => error.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Accepts the errors that a test judges to be in order, past or future, whether or not any comes.</summary>
    public void Tolerate(Predicate<string> accepts)
    {
        lock (gate)
        {
            tolerated.Add(accepts);
            unexpectedErrors.RemoveAll(accepts);
        }
    }

    public void Dispose()
    {
        Log.Sink = null;
        if (UnexpectedErrors is { Count: > 0 } errors)
            Assert.Fail($"Unexpected errors in the log:\n{string.Join("\n\n", errors.Distinct().Take(5))}");
    }
}
