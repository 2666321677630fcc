/*
 * Checks the campaign's levels one by one and as a series, and the endless level segment by
 * segment. Survey, HouseRules, Rehearsal and RouteFinder do the judging, and the tests collect
 * what they report. The list of ids is shared with other test classes.
 */
namespace Lumenfold.Campaign.Tests;

public class LevelTests
{
    /// <summary>
    /// The order is the order of play: the difficulty test compares neighbours, and the playthrough
    /// test expects this very sequence.
    /// </summary>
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
    public void Difficulty_rises_from_level_to_level_without_a_slump_or_a_spike()
    {
        var deaths = Array.ConvertAll(Ids, id => new Survey(id).ExpectedDeaths.Sum());
        // Starts at 1, as each level is held against the one before. After 0.44, a level with 0.40
        // passes and one with 0.70 fails.
        Assert.All(Enumerable.Range(1, Ids.Length - 1), at => Assert.True(
            deaths[at] - deaths[at - 1] is > -0.05 and < 0.25, $"{Ids[at]} has {deaths[at]:0.00} after {deaths[at - 1]:0.00}"));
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
            // The same level object serves each segment in turn, so its initial state must be set
            // before the finder is built on it.
            level.initialState = segment.id;
            var reached = new RouteFinder(level, entry?.Cell).Situations.Select(situation => situation.Cell).ToHashSet();
            Assert.Empty(marks.Where(mark => !reached.Contains(mark.Cell)).Select(mark => $"{segment.name} {mark.Cell}"));
        });
    }
}
