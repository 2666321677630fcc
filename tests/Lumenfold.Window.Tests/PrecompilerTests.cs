using Lumenfold.Desktop;

namespace Lumenfold.Window.Tests;

public sealed class PrecompilerTests
{
    [Fact]
    public void It_works_through_the_whole_of_the_code_that_the_game_starts_with()
    {
        using var log = new TestLog();
        foreach (var thread in Precompiler.Start(typeof(Host).Assembly, typeof(LumenfoldGame).Assembly, typeof(DesktopHost).Assembly))
            thread.Join();

        // A thread that stops early says so; one that crashed would have ended the test run.
        Assert.Empty(log.Lines);
    }
}
