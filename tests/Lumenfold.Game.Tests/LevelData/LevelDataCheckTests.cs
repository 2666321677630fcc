/*
 * Tests LevelDataCheck.FindFault, which returns null for a level record that can be used and
 * otherwise a text naming the fault. Most cases are short JSON records that FaultOf reads and
 * checks, with a fragment of the expected text beside them. Fields that a record leaves out keep
 * their defaults, so a case shows only the value that is wrong. One test changes a record after it
 * has passed, to show that an earlier verdict is not reused.
 */
namespace Lumenfold.Game.Tests;

public sealed class LevelDataCheckTests : IDisposable
{
    /// <summary>
    /// Given to FindFault as an exclusive bound: typeId 66 is itself refused.
    /// </summary>
    private const int BlockTypes = 66;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The extreme integers are there for checks that add to or negate a value, as both can
    /// overflow. A block without a typeId counts as type -1. In the last case neither side is
    /// refused as a size, but together they cover 4,000,000 cells.
    /// </summary>
    [Theory]
    [InlineData("""{"typeId":66}""", "unknown type 66")]
    [InlineData("""{}""", "unknown type -1")]
    [InlineData("""{"typeId":1,"timeline":0}""", "timeline 0, which does not exist")]
    [InlineData("""{"typeId":1,"frame":-1}""", "frame -1")]
    [InlineData("""{"typeId":1,"frame":2147483647}""", "frame 2147483647")]
    [InlineData("""{"typeId":1,"y":-2147483648}""", "is out of range")]
    [InlineData("""{"typeId":0,"data":"1e9|1|1"}""", "size")]
    [InlineData("""{"typeId":0,"data":"1|-1|1"}""", "size")]
    [InlineData("""{"typeId":0,"data":"2000|1|2000"}""", "ground covers")]
    public void A_bad_block_is_refused(string block, string reason) =>
        Assert.Contains(reason, FaultOf($$"""{"serializedLevelObjects":[{{block}}]}"""));

    /// <summary>
    /// "NaN" and "Infinity" are read from strings into float fields, and 1e99 is beyond what a
    /// float can hold, whereas 1e30 is finite and merely far too large. The initial state must
    /// exist even when useStateSystem is false.
    /// </summary>
    [Theory]
    [InlineData("""{"anchorPoint":{"x":"NaN"}}""", "anchor")]
    [InlineData("""{"anchorPoint":{"z":1e30}}""", "anchor")]
    [InlineData("""{"initialState":3}""", "initial state 3")]
    [InlineData("""{"levelStates":[{"playerPositionOffset":{"y":1e99}}]}""", "start position")]
    [InlineData("""{"type":9,"useStateSystem":false,"levelStates":[]}""", "initial state")]
    [InlineData("""{"timelineLength":2000000000}""", "timeline length")]
    [InlineData("""{"startCameraSize":"Infinity"}""", "finite")]
    [InlineData("""{"serializedTimelines":[{"id":1},{"id":1}]}""", "timeline 1 twice")]
    public void A_bad_setting_is_refused(string record, string reason) => Assert.Contains(reason, FaultOf(record));

    [Fact]
    public void Timelines_whose_common_cycle_overflows_are_refused()
    {
        // The numbers are primes, so their common multiple is their product. The first three give
        // 1,053,924,187, which still fits an int; the fourth takes it past 10^12. The refusal
        // comes from Sketch.Parse, before there is a record to check.
        string sketch = string.Concat(new[] { 1021, 1019, 1013, 1009 }.Select(prime => $"timeline t{prime} frames={prime}\n"));
        Assert.Contains("common multiple", Assert.Throws<SketchException>(() => Sketch.Parse(sketch)).Message);
    }

    [Theory]
    [InlineData(LevelData.LevelType.level, false)]
    [InlineData(LevelData.LevelType.hub, true)]
    public void A_block_on_a_timeline_that_nothing_lists_matters_only_in_a_hub(LevelData.LevelType type, bool refused) =>
        Assert.Equal(
            refused, FaultOf($$"""{"type":{{(int)type}},"serializedLevelObjects":[{"typeId":0,"timeline":5}]}""") is not null);

    [Theory]
    [InlineData("type", "unknown type 66")]
    [InlineData("frame", "frame -1")]
    [InlineData("cell", "is out of range")]
    [InlineData("size", "size")]
    [InlineData("timeline", "timeline 0, which does not exist")]
    [InlineData("state", "timeline 2, which does not exist")]
    [InlineData("pile", "in one cell")]
    public void A_record_changed_in_place_after_its_check_is_checked_again(string change, string reason)
    {
        // The third block sits on timeline 2, which is not listed. That is accepted as long as no
        // state makes the timeline active, and the "state" case does just that.
        var level = RecordJson.Read<LevelData>("""
            {"serializedTimelines":[{"id":0}],"levelStates":[{"activeTimelineIds":[0]}],
             "serializedLevelObjects":[{"typeId":1,"timeline":0},{"typeId":0,"data":"2|1|2"},{"typeId":1,"timeline":2}]}
            """)!;
        // The record must pass first, or the second call would prove nothing about a check being
        // repeated.
        Assert.Null(LevelDataCheck.FindFault(level, BlockTypes));

        var blocks = level.serializedLevelObjects;
        // Apart from "pile", the cases leave the lists and their lengths as they were and alter
        // one value inside an element, so comparing references or counts would not reveal the
        // change. "pile" adds the permitted number of blocks to a cell that is already occupied.
        switch (change)
        {
            case "type": blocks[0].typeId = BlockTypes; break;
            case "frame": blocks[0].frame = -1; break;
            case "cell": blocks[0].y = LevelDataCheck.MaxCoordinate + 1; break;
            case "size": blocks[1].data = "2|-1|2"; break;
            case "timeline": level.serializedTimelines[0].id = 5; break;
            case "state": level.levelStates[0].activeTimelineIds[0] = 2; break;
            case "pile": blocks.AddRange(Enumerable.Repeat(blocks[0], LevelDataCheck.MaxBlocksInCell)); break;
        }

        Assert.Contains(reason, LevelDataCheck.FindFault(level, BlockTypes));
    }

    private static string? FaultOf(string record) => LevelDataCheck.FindFault(RecordJson.Read<LevelData>(record)!, BlockTypes);
}
