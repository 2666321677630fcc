/*
 * Measures what a very large level costs, from reading its file to playing it. ReadingTime and
 * CheckingTimes work on the level's text inside this process, while Visit plays a new game in a
 * process of the published build and returns its readings. Run makes two visits, one with the
 * large level in the user folder and one without, and the second is the baseline for the memory
 * figures. Publishing comes first, as both visits need that build.
 */
namespace Lumenfold.Benchmarks;

/// <summary>
/// A new game whose first level has 189,000 blocks, in a fresh process of the published build. The same game with the
/// campaign's own first level gives what the blocks cost in memory.
/// </summary>
internal sealed class LargeLevelBenchmark : IBenchmark
{
    private const int Copies = 49;

    public IEnumerable<Figure> Run()
    {
        // The published build is made for linux-x64, so there are no figures on other systems.
        if (!OperatingSystem.IsLinux())
            yield break;

        string published = ExecutableBenchmark.Publish();

        var (text, count) = LargeLevelFile.Make(Copies);
        yield return Figure.Note($"Reading a level file of {count:N0} blocks ({text.Length / 1e6:0.#} MB)", ReadingTime(text), "ms");
        var (check, recheck) = CheckingTimes(text);
        yield return Figure.Note("  checking its record in full, as the reader does", check, "ms");
        yield return Figure.Note("  checking it at its load, after the reader", recheck, "ms");

        // The visits run one after the other and differ only in this file, so the difference
        // between them comes from the level.
        var large = Visit(published, new() { [LargeLevelFile.PathInUserFolder] = text });
        var plain = Visit(published, []);
        string name = $"Published build: a new game on {large.Blocks:N0} blocks, to the level standing in view";
        yield return Figure.AtMost(name, 10, large.Seconds, "s");
        yield return Figure.Note("  of which it was being built", large.Built, "s");
        yield return Figure.Note("  to its last block out of sight landing, played meanwhile", large.AllLanded, "s");
        yield return Figure.Note($"  the same on the campaign's {plain.Blocks:N0}", plain.Seconds, "s");
        yield return Figure.AtLeast($"  frames of the load past its first {LevelBuildProgress.ShownAfter} s that show its progress", 95, large.ProgressShown, "%");
        yield return Figure.AtMost("  game code in the longest frame of the load and its landing", 16.7, large.LongestGame, "ms");
        yield return Figure.Note("    that frame's place (1 is New Game's own)", large.LongestNumber, "");
        yield return Figure.Note("  the longest frame with its drawing", large.LongestWhole, "ms");
        yield return Figure.AtMost(
            "  resident memory for each further block, as a playing game holds it",
            1,
            large.PerBlock(plain, visit => visit.Resident),
            "KB");
        // The three memory figures share one baseline and differ only in the reading that the
        // selector picks.
        yield return Figure.Note(
            "    the same after a forced full collection", large.PerBlock(plain, visit => visit.CollectedResident), "KB");
        yield return Figure.Note("    on the managed heap after that collection", large.PerBlock(plain, visit => visit.Heap), "KB");
    }

    private static double ReadingTime(string text)
    {
        using var host = new TestHost();
        return Samples.Of(3, () => RecordJson.Read<LevelData>(text)).Median;
    }

    /// <returns>The check of a record that nothing has checked, and of one that the reader has checked, in milliseconds.</returns>
    private static (double Full, double Remembered) CheckingTimes(string text)
    {
        // The host stays up while the records are read and checked.
        using var host = new TestHost();
        // One more than the highest block type: if that were 41, this would be 42, even with gaps
        // in the numbering.
        int types = (int)Enum.GetValues<BlockType>().Max() + 1;
        // Read into a list up front, so that no parsing falls into the timed checks. Records 0 to
        // 5 are for the full check and record 6 is for the repeated one.
        var records = Enumerable.Range(0, 7).Select(_ => RecordJson.Read<LevelData>(text)!).ToList();
        // Stops on a faulty level, whose times would mean little, and also gives record 6 the
        // first check that the repeated timing relies on.
        if (LevelDataCheck.FindFault(records[6], types) is { } fault)
            throw new InvalidOperationException($"The large level is refused: {fault}");

        int next = 0;
        // Each call takes the next record, because a second check of the same one would be the
        // remembered kind. Six are at hand, so the calls must not exceed that number.
        double full = Samples.Of(3, () => LevelDataCheck.FindFault(records[next++], types)).Median;
        return (full, Samples.Of(3, () => LevelDataCheck.FindFault(records[6], types)).Median);
    }

    private static LargeLevelVisit Visit(string folder, Dictionary<string, string> files)
    {
        // The variable is set for both visits, so the plain game is put through the same visit as
        // the large one. The process is disposed of only after Read has returned its readings.
        using var game = new WatchedGame(folder, files, new() { [LargeLevelVisitor.Variable] = "1" });
        return LargeLevelVisit.Read(game);
    }
}
