namespace Lumenfold;

// A large level's blocks take some 100 ms to check, which the frame that starts its load cannot spare. The reader checks a
// record where it is read, and a load then only has to see that nothing the check read has changed since.
public static partial class LevelDataCheck
{
    /// <summary>The answer of the check of a record's blocks, and the fingerprint of what it read.</summary>
    internal sealed record Verdict(long Print, string? Fault);

    /// <summary>Checks a record as it is read, off the game's thread, so that a load finds the answer ready.</summary>
    /// <param name="blockTypeCount">The length of the block catalogue, which the reader cannot ask for itself.</param>
    public static void CheckAhead(LevelData level, int blockTypeCount) => FindRememberedFault(level, blockTypeCount);

    /// <summary>
    /// A record can be changed in place (the editor does, and so may anything that holds it), so an answer counts only as
    /// long as the fingerprint of all that the check of the blocks reads is still the same.
    /// </summary>
    private static string? FindRememberedFault(LevelData level, int blockTypeCount)
    {
        long print = Fingerprint(level, blockTypeCount);
        if (level.blocksVerdict is { } known && known.Print == print)
            return known.Fault;

        string? fault = FindBlocksFault(level, blockTypeCount);
        level.blocksVerdict = new(print, fault);
        return fault;
    }

    /// <summary>
    /// Every value that the check of the blocks reads, mixed into 64 bits: a thousandth of the check's time. The settings are
    /// not in it; they are few, and checked in full every time.
    /// </summary>
    private static long Fingerprint(LevelData level, int blockTypeCount)
    {
        ulong print = Mix(0, (ulong)(uint)blockTypeCount, (ulong)level.type);
        foreach (var timeline in level.serializedTimelines)
            print = Mix(print, (ulong)(uint)timeline.id, 1);

        foreach (var state in level.levelStates)
        {
            print = Mix(print, (ulong)state.activeTimelineIds.Length, 2);
            foreach (int id in state.activeTimelineIds)
                print = Mix(print, (ulong)(uint)id, 3);
        }

        foreach (var block in level.serializedLevelObjects)
        {
            ulong kind = (uint)block.typeId | ((ulong)(uint)block.frame << 32);
            ulong cell = (uint)block.x | ((ulong)(uint)block.y << 32);
            ulong rest = (uint)block.z | ((ulong)(uint)block.timeline << 32);
            print = Mix(Mix(print, kind, cell), rest, (ulong)(uint)block.data.GetHashCode());
        }

        return (long)Mix(print, (ulong)level.serializedLevelObjects.Count, (ulong)level.serializedTimelines.Count);
    }

    private static ulong Mix(ulong print, ulong first, ulong second)
    {
        print = (print ^ first) * 0x9E3779B97F4A7C15;
        print = (print ^ (print >> 29) ^ second) * 0xBF58476D1CE4E5B9;
        return print ^ (print >> 32);
    }
}
