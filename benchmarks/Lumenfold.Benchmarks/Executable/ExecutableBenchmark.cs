/*
 * Measures the game from outside, as a separate process, once for the published build and once for
 * the build beside this program. For each, SecondsToTitle starts a series of fresh processes for
 * the start-up times, and one more process then supplies the readings for LevelChanges. Memory
 * takes its readings from that same process, but for the published build alone. The figures are
 * yielded lazily, so a watched game stays open until its last figure has been taken.
 */
using System.Diagnostics;

namespace Lumenfold.Benchmarks;

/// <summary>Start-up, level changes and memory, in fresh processes: of the published build, and of the plain one.</summary>
internal sealed class ExecutableBenchmark : IBenchmark
{
    private const int Starts = 5;

    public IEnumerable<Figure> Run()
    {
        // Elsewhere the user folder cannot be moved, and the tour would play over a real save.
        if (!OperatingSystem.IsLinux())
            yield break;

        string published = Publish();
        var (shown, state) = SecondsToTitle(published);
        yield return Figure.AtMost("Published build: process start to the title menu on screen", 1.5, shown, "s");
        yield return Figure.Note("  to a frame after the state turned to the title, as once measured", state, "s");
        using (var game = new WatchedGame(published))
        {
            // Concat runs LevelChanges to its end before Memory begins, so the readings are asked
            // for in that order.
            foreach (var figure in LevelChanges(game).Concat(Memory(game)))
                yield return figure;
        }

        string built = AppContext.BaseDirectory;
        (shown, state) = SecondsToTitle(built);
        // The plain build's start-up is noted without a limit, while LevelChanges holds both
        // builds to the same frame budget.
        yield return Figure.Note("Plain build: process start to the title menu on screen", shown, "s");
        yield return Figure.Note("  to a frame after the state turned to the title, as once measured", state, "s");
        using (var game = new WatchedGame(built))
        {
            foreach (var figure in LevelChanges(game))
                yield return figure;
        }
    }

    /// <summary>
    /// Runs the publish script anew on each call and returns the folder of its build. A non-zero
    /// exit code throws, with the script's standard output as the message.
    /// </summary>
    public static string Publish()
    {
        using var script = Process.Start(
            new ProcessStartInfo("bash", [Repository.PathOf("publish.sh"), "linux-x64"]) { RedirectStandardOutput = true })!;
        // Reading comes before waiting: the other way round, a script that filled the pipe would
        // block while this process waited for it to exit.
        string output = script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        return script.ExitCode == 0 ? Repository.PathOf("dist/linux-x64") : throw new InvalidOperationException(output);
    }

    /// <returns>Medians: to the first frame that showed the menu, and, as the game itself saw it, to the state's change.</returns>
    private static (double Shown, double State) SecondsToTitle(string folder)
    {
        var (shown, state) = (new Samples(), new Samples());
        for (int start = 0; start < Starts; start++)
        {
            // Started before the process is, so that its creation counts towards the time shown.
            var watch = Stopwatch.StartNew();
            using var game = new WatchedGame(folder);
            state.Add(game.Read(Reading.TitleState));
            // The value is dropped; what matters is the moment this call returns, when the
            // stopwatch is read.
            game.Read(Reading.TitleShown);
            shown.Add(watch.Elapsed.TotalMilliseconds);
        }

        // With five starts, a single slow one does not move the median: 900, 950, 1000, 1100 and
        // 4000 ms give 1 s.
        return (shown.Median / 1000, state.Median / 1000);
    }

    private static IEnumerable<Figure> LevelChanges(WatchedGame game)
    {
        string name = $"  game code in the longest frame of the first {game.Read(Reading.Changes)} level changes";
        // The budget is in seconds and the reading in milliseconds, hence the factor.
        yield return Figure.AtMost(name, Tourist.FrameBudget * 1000, game.Read(Reading.LongestGameFrame), "ms");
        yield return Figure.Note("  the longest of those frames with its drawing", game.Read(Reading.LongestWholeFrame), "ms");
        yield return Figure.Note("  the frames among them with more game code than that", game.Read(Reading.SlowFrames), "frames");
    }

    private static IEnumerable<Figure> Memory(WatchedGame game)
    {
        string name = $"  growth of the live heap over {Tourist.ChangesForMemory} more level changes";
        yield return Figure.AtMost(name, 1, game.Read(Reading.HeapGrowth), "MB");
        yield return Figure.Note("  growth of the resident memory over them, as read", game.Read(Reading.ResidentGrowth), "MB");
        yield return Figure.AtMost(
            "  the same, with what the collector keeps free given back", 10, game.Read(Reading.KeptResidentGrowth), "MB");
        yield return Figure.AtMost("  resident memory at its peak", 350, game.Read(Reading.PeakResident), "MB");
    }
}
