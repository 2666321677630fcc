namespace Lumenfold.Fault.Tests;

/// <summary>The seeds that a test runs: its own few, or for a hunt the range in LUMENFOLD_SEEDS, such as "100-399".</summary>
internal static class Seeds
{
    public static IEnumerable<int> First(int count) =>
        Environment.GetEnvironmentVariable("LUMENFOLD_SEEDS")?.Split('-').Select(NumberText.IntOrZero).ToArray() is [_, ..] range
            ? Enumerable.Range(range[0], range[^1] - range[0] + 1)
            : Enumerable.Range(1, count);

    /// <summary>Runs every seed, and then fails with the stories of those that went wrong.</summary>
    public static void Try(int count, Action<Trial> test)
    {
        List<string> failures = [];
        foreach (int seed in First(count))
        {
            using var trial = new Trial(seed);
            try
            {
                test(trial);
                trial.Finish();
            }
            catch (Exception failure)
            {
                failures.Add($"Seed {seed}: {(failure is Xunit.Sdk.XunitException ? failure.Message : failure)}\n{trial.Story}");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }
}
