namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>A ring that the mixer writes and the main thread reads, without locks.</summary>
internal sealed class ReportQueue
{
    // Minutes of music. A main thread that is away for longer loses the newest reports.
    private const int Capacity = 1024;

    private readonly Report[] ring = new Report[Capacity];
    private long written;
    private long read;

    public void Add(in Report report)
    {
        if (written - Volatile.Read(ref read) == Capacity)
            return;

        ring[written % Capacity] = report;
        Volatile.Write(ref written, written + 1);
    }

    public bool TryTakeBefore(long sample, out Report report)
    {
        report = default;
        if (read == Volatile.Read(ref written) || ring[read % Capacity].Sample >= sample)
            return false;

        (report, ring[read % Capacity]) = (ring[read % Capacity], default);
        Volatile.Write(ref read, read + 1);
        return true;
    }
}
