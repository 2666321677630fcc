/*
 * Checks that log text cannot break out of its entry or send control codes to a terminal. A
 * TestLog made before the call collects what is written; one element of its Lines is a whole
 * entry, which may hold several line breaks.
 */
namespace Lumenfold.Engine.Tests;

public sealed class LogTests
{
    /// <summary>
    /// Each row holds the message, its arguments and the text expected. A break inside a string
    /// argument is written as an escape, while one in the message stays and is followed by four
    /// spaces. Braces in an argument are not filled in again.
    /// </summary>
    public static TheoryData<string, object?[], string> Entries => new()
    {
        // Text from outside stays on its line, and tells the terminal nothing.
        { "Answer: {0}", ["ok\r\n12:00:00.000 ERR forged"], @"Answer: ok\r\n12:00:00.000 ERR forged" },
        { "Answer: {0}", ["\0\u001b[2J\u009b1m\u007f\t"], @"Answer: \u0000\u001B[2J\u009B1m\u007F\t" },
        { "Name: {0}", ["ada\u202Enoitpircs\u2028x"], @"Name: ada\u202Enoitpircs\u2028x" },
        { "Name: {0}", ["Zoë 🙂, {0}"], "Name: Zoë 🙂, {0}" },

        // The game's own breaks stay, but nothing after them can pass for an entry of its own.
        { "Paths:\n{0}\n{1}", ["a", "b"], "Paths:\n    a\n    b" },
        { "Read from a file: a\nb\u001b", [], "Read from a file: a\n    b\\u001B" },
        { "Count: {0}", [3], "Count: 3" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void What_reaches_the_sink_is_printable_and_starts_no_line_of_its_own(
        string message, object?[] arguments, string written)
    {
        using var log = new TestLog();
        Log.Info(message, arguments);
        Assert.Equal(written, Assert.Single(log.Lines));
    }

    [Fact]
    public void A_fault_keeps_its_stack_on_lines_of_its_own_entry()
    {
        using var log = new TestLog();
        log.Tolerate("forged");
        try
        {
            // Thrown and not just created, because an exception has no stack trace until it is
            // thrown.
            throw new InvalidOperationException("bad\n12:00:00.000 ERR forged");
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
            Log.Error("In async code: {0}", exception);
        }

        Assert.All(log.Lines, entry =>
        {
            Assert.Contains("\n    12:00:00.000 ERR forged", entry, StringComparison.Ordinal);
            // Seven spaces: four of the log's indent and three that .NET puts before \"at\".
            Assert.Contains("\n       at ", entry, StringComparison.Ordinal);
        });
    }
}
