namespace Lumenfold.Campaign.Tests;

public class LevelTests
{
    public static readonly string[] Ids =
    [
        "first-light",
        "blink", "ferry", "undertow", "skylark",
        "cascade", "parallax", "switchyard", "waltz",
        "vise", "carillon", "syncopate", "lantern", "prism",
        "lumenfold",
    ];

    public static TheoryData<string> Levels => [.. Ids];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_keeps_the_house_rules_and_can_be_played(string id)
    {
        var survey = new Survey(id);
        string[] faults = [.. HouseRules.Broken(survey), .. new Rehearsal(survey).Mishaps()];
        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_endless_segment_leads_to_each_of_its_ways_out_and_pickups()
    {
        var level = Sketch.Parse(Survey.ReadSketch(LevelIds.Endless));
        Assert.All(level.levelStates, segment =>
        {
            var marks = level.serializedLevelObjects
                .Where(block => block.Type is BlockType.EndlessConnector or BlockType.Pickup)
                .Where(block => segment.activeTimelineIds.Contains(block.timeline))
                .ToList();
            var entry = marks.Find(mark => mark.Type == BlockType.EndlessConnector && !mark.data.StartsWith('4'));
            level.initialState = segment.id;
            var reached = new RouteFinder(level, entry?.Cell).Situations.Select(situation => situation.Cell).ToHashSet();
            Assert.Empty(marks.Where(mark => !reached.Contains(mark.Cell)).Select(mark => $"{segment.name} {mark.Cell}"));
        });
    }
}
