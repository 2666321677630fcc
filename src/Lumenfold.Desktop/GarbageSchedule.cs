namespace Lumenfold.Desktop;

/// <summary>
/// Collects little and often, in the time that a frame has to spare. Nearly all that the game allocates is a level being
/// built, and survives: left to the runtime, it would pile up to a collection longer than a frame.
/// </summary>
internal sealed class GarbageSchedule
{
    private const long Portion = 192 * 1024;

    /// <summary>Deleted levels die in the oldest generation, which is swept in the background after so many portions.</summary>
    private const int PortionsPerSweep = 24;

    private long allocatedAtLastCollection;
    private int portions;

    /// <summary>Moves what a scene has built to the oldest generation, or the first collections in play would have to.</summary>
    public static void AgeNewScene()
    {
        for (int step = 0; step < GC.MaxGeneration; step++)
            GC.Collect();
    }

    /// <param name="building">
    /// Whether a level is being built or taken down. What it makes then survives, and copying it in a compacting collection takes
    /// several milliseconds; a sweep leaves it where it is, and the collections after the level change compact again.
    /// </param>
    public void CollectIfDue(bool building)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (allocated - allocatedAtLastCollection < Portion)
            return;

        allocatedAtLastCollection = allocated;

        // The sweep moves nothing. Only survivors that are compacted fill the holes it leaves; otherwise the heap keeps growing.
        if (++portions % PortionsPerSweep == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        else
            GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: !building);
    }
}
