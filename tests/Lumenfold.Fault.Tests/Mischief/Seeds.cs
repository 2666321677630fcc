namespace Lumenfold.Fault.Tests;

/// <summary>The seeds that a test runs: its own few, or for a hunt the range in LUMENFOLD_SEEDS, such as "100-399".</summary>
internal static class Seeds
{
    private static readonly int[]? Chosen =
        Environment.GetEnvironmentVariable("LUMENFOLD_SEEDS")?.Split('-').Select(NumberText.IntOrZero).ToArray();

    /// <summary>Then they may be too few to get everywhere.</summary>
    public static bool AreChosen => Chosen is not null;

    /// <summary>Runs every seed, and then fails with the stories of those that went wrong.</summary>
    public static void Try(int count, Action<Trial> test)
    {
        List<string> failures = [];
        for (int seed = Chosen?[0] ?? 1; seed <= (Chosen?[^1] ?? count); seed++)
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
