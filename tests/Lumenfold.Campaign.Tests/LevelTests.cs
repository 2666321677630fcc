namespace Lumenfold.Campaign.Tests;

public class LevelTests
{
    public static TheoryData<string> Levels { get; } =
    [
        "first-light",
        "blink", "ferry", "undertow", "skylark",
        "cascade", "parallax", "switchyard", "waltz",
        "vise", "carillon", "syncopate", "lantern", "prism",
        "lumenfold",
    ];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_keeps_the_house_rules_and_can_be_played(string id)
    {
        // TODO: remove once every level is designed
        if (File.ReadAllText(Path.Combine(LevelFiles.RepositoryRoot, "levels", id + ".sketch")).StartsWith("// placeholder", StringComparison.Ordinal))
            return;

        var survey = new Survey(id);
        string[] faults = [.. HouseRules.Broken(survey), .. new Rehearsal(survey).Mishaps()];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }
}
