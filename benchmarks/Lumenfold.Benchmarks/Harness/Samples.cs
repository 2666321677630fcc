/*
 * Times actions on the calling thread and keeps the durations in the order they came, from which
 * the statistics are worked out afresh at each query.
 */
using System.Diagnostics;

namespace Lumenfold.Benchmarks;

/// <summary>Durations, in milliseconds.</summary>
internal sealed class Samples
{
    private readonly List<double> durations = [];

    public double Mean => durations.Average();

    public double Median => Percentile(50);

    public double Max => durations.Max();

    /// <summary>Times an action a number of times, after running it as often untimed for the compiler to settle.</summary>
    public static Samples Of(int count, Action action)
    {
        for (int i = 0; i < count; i++)
            action();

        var samples = new Samples();
        for (int i = 0; i < count; i++)
            samples.Add(Time(action));

        return samples;
    }

    public static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Counts what the calling thread allocates, so work that the action hands to other threads is
    /// left out.
    /// </summary>
    public static long BytesAllocatedBy(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Add(double milliseconds) => durations.Add(milliseconds);

    public void Add(Samples others) => durations.AddRange(others.durations);

    /// <summary>
    /// Takes the nearest rank and never interpolates: of five samples the median is rank 2.5
    /// rounded up to 3, index 2. Of four it is the lower of the middle two. Zero per cent or no
    /// samples give index -1, which throws.
    /// </summary>
    public double Percentile(double percent) =>
        durations.Order().ElementAt((int)Math.Ceiling(percent / 100 * durations.Count) - 1);
}
