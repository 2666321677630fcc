/*
 * Checks how sketches become level records and how level files are kept in step with them. Most
 * tests parse a text and compare the record, using Blocks to list what one timeline holds on one
 * frame, where timeline -1 stands for still blocks. Others give LevelFiles an input and an output
 * folder, or expect a SketchException that names the line at fault.
 */
namespace Lumenfold.Game.Tests;

public sealed class SketchTests
{
    [Fact]
    public void The_level_files_are_what_their_sketches_give()
    {
        // A file is stale if it no longer matches what its sketch gives, so editing a sketch
        // without rebuilding makes this fail.
        var stale = LevelFiles.OfThisRepository().FindStale();
        Assert.True(stale.Count == 0, $"Run 'dotnet run --project tools/Lumenfold.LevelBuilder': {string.Join(", ", stale)}");
    }

    [Fact]
    public void Rebuilding_writes_changed_levels_and_deletes_orphans()
    {
        using var folder = new TempFolder().Write("in/a.sketch", "map\n S#E").Write("out/orphan.json", "{}");
        var files = new LevelFiles(folder["in"], folder["out"]);
        // The orphan has no sketch beside it, so Rebuild reports it together with the level it
        // writes. Afterwards nothing is stale.
        Assert.Equal(["a.json", "orphan.json"], files.Rebuild());
        Assert.Empty(files.FindStale());

        using var host = new TestHost();
        Assert.Equal(RecordJson.Write(Sketch.Parse("map\n S#E", "a")), RecordJson.Write(LevelData.Load(folder["out/a.json"])!));

        // Only the sketch changes here and no rebuild follows, so the level written earlier is now
        // out of date.
        folder.Write("in/a.sketch", "map\n S##E");
        Assert.Equal(["a.json"], files.FindStale());
    }

    [Fact]
    public void A_map_runs_along_x_with_its_top_row_furthest_and_still_ground_is_merged()
    {
        var level = Sketch.Parse("""
            map at=10,1,20 floor=0   // a comment
              . ^ E : .02
              S # . : 00.
            """);

        // Heights count from y = 1, and columns reach down to floor 0. The E cell has height 2, so
        // the exit is at 1 + 2 = 3 on ground of height 3. The start and the # beside it are
        // equally high and merge into one box of 2|2|1.
        Assert.Equal(
            ["Exit 12,3,21 0", "Ground 10,0,20 2|2|1", "Ground 11,0,21", "Ground 12,0,21 1|3|1", "Spike 11,1,21"],
            Blocks(level, timeline: -1));
        Assert.Equal(new Vector3(10, 1, 20), level.anchorPoint);
        // The figure begins one above the start block, which is at y = 1.
        Assert.Equal(new Vector3(10, 2, 20), level.GetState(level.initialState)!.playerPositionOffset);
    }

    [Fact]
    public void Frames_start_at_the_origin_and_an_empty_one_keeps_a_placeholder()
    {
        // Each argument is one frame, with its rows parted by a slash. The start is the origin, so
        // the # one column to the left and one row nearer lands at -1,0,-1. The empty frame gets a
        // placeholder far below at y = -100.
        var level = Sketch.Frames(".S/#.", "../..", ".^/..");

        Assert.Equal(["Ground -1,0,-1", "Ground 0,0,0"], Blocks(level, 1, frame: 0));
        Assert.Equal(["EmptyFrame 0,-100,0"], Blocks(level, 1, frame: 1));
        Assert.Equal(["Spike 0,0,0"], Blocks(level, 1, frame: 2));
        Assert.Equal([1], level.levelStates.Single().activeTimelineIds);
    }

    [Fact]
    public void Patterns_get_a_timeline_for_each_length_and_a_pickup_keeps_its_id_over_its_frames()
    {
        var level = Sketch.Parse("""
            x = spike #.. + ground .##
            p = # + pickup up=1 ##
            T = # + label "a // b|0|2|0" up=1
            map
              xppT
            put 9,9,9 pickup 4 ##
            """);

        // The grounds under both pickups and the label never change, so they merge into one still
        // box three wide. The // within the quotes belongs to the label and does not begin a
        // comment.
        Assert.Equal(["Ground 1,0,0 3|1|1", "Label 3,1,0 a // b|0|2|0"], Blocks(level, -1));
        // Id 4 is taken by the put line, so the two pickups in the map get 5 and 6. The two-frame
        // patterns share timeline 1, and x with its three frames has timeline 2.
        Assert.Equal(["Pickup 1,1,0 5", "Pickup 2,1,0 6", "Pickup 9,9,9 4"], Blocks(level, 1, frame: 0));
        Assert.Equal(Blocks(level, 1, frame: 0), Blocks(level, 1, frame: 1));
        Assert.Equal(["Spike 0,0,0", "Ground 0,0,0", "Ground 0,0,0"], Enumerable.Range(0, 3).Select(f => Blocks(level, 2, f)[0]));
        // The six pickup records, three on each frame, count as three because an id is the same
        // pickup on both frames.
        Assert.Equal(3, level.numberOfPickups);
    }

    [Fact]
    public void States_timelines_and_rules_refer_to_each_other_by_name()
    {
        var level = Sketch.Parse("""
            progression 1
            put 0,0,0 S
            put 1,0,0 state-switch late
            put 2,0,0 timeline-on bridge
            timeline lift once
            put 3,0,0 ground .#
            timeline bridge off
            state early with=lift
            state late progression=2
            put 5,0,0 S
            put 5,1,0 endless-connector up|none
            when a b on=bridge off=lift
            """);

        // The switches name state late and timeline bridge before those are declared, and both
        // names still turn into numbers: 1 for the state and 2 for the timeline.
        Assert.Equal(["Ground 0,0,0", "StateSwitch 1,0,0 1", "TimelineOn 2,0,0 2"], Blocks(level, -1));
        Assert.Equal(["EndlessConnector 5,1,0 1|4", "Ground 5,0,0"], Blocks(level, 3));
        // The first state lists lift, the second its own blocks on timeline 3. A third, which the
        // sketch does not name, holds bridge, the timeline that starts off.
        Assert.Equal([[1], [3], [2]], level.levelStates.Select(state => state.activeTimelineIds));
        // State late has a start of its own at 5,0,0. The other two use the common one at 0,0,0.
        Assert.Equal([0, 5, 0], level.levelStates.Select(state => state.playerPositionOffset.X));
        Assert.Equal([1, 2, 1], level.levelStates.Select(state => state.musicProgression));
        Assert.Equal([1], level.nonLoopingTimelines);
        Assert.Equal(
            """{"flags":["a","b"],"affectedTimelines":[{"id":2,"targetState":true},{"id":1,"targetState":false}]}""",
            RecordJson.Write(level.progression.Single()));
    }

    [Fact]
    public void Settings_reach_the_record()
    {
        var level = Sketch.Parse("""
            name The Long Way Round
            type user-generated
            music none
            split Dusk -2.5
            camera-size 7
            background random-order #FF0000 #00FF00 brightness=0.2..0.3
            """);

        Assert.Equal(("The Long Way Round", LevelData.LevelType.UserGenerated), (level.name, level.type));
        Assert.Equal(-1, level.GetMusicLevelIndex());
        Assert.Equal(("Dusk", -2.5f), (level.splitPalettes[0].name, level.splitPalettes[0].value));
        // Giving a camera size or a background also sets the flag that makes the level's own value
        // count.
        Assert.True(level is { overrideCameraSize: true, startCameraSize: 7, overrideGlobalBackgroundSettings: true });
        // The list pattern demands exactly two colours. The sketch gives no range for the hue, so
        // its upper end is 1.
        Assert.True(level.cameraBackgroundSettings is { bgColors: [{ R: 1 }, { G: 1 }], intMin: 0.2f, intMax: 0.3f, hueMax: 1 });
    }

    [Theory]
    [InlineData("map\n S#\n #?", "x.sketch:3: '?' is not in the legend")]
    [InlineData("\nmusik 2", "x.sketch:2: 'musik' is no keyword")]
    [InlineData("map att=0,0,0\n S", "x.sketch:1: 'att=0,0,0' makes no sense")]
    [InlineData("a = grund", "x.sketch:1: 'grund' is none of")]
    [InlineData("map\n #|#\n #", "x.sketch:3: this row has 1 frames")]
    [InlineData("map\n ## : 1", "x.sketch:2: this row has fewer heights")]
    [InlineData("map\n SS", "x.sketch:2: there is a start already")]
    [InlineData("map\n #\nput 0,0,0 spike", "x.sketch:3: Spike shares its cell with Ground from x.sketch:2")]
    [InlineData("put 0,0,0 timeline-on nowhere", "x.sketch:1: there is no timeline 'nowhere'")]
    [InlineData("timeline t frames=4\nput 0,0,0 ground #..", "x.sketch:2: a cycle of 3 does not fit")]
    public void A_mistake_is_reported_with_its_line(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<SketchException>(() => Sketch.Parse(text, "x.sketch")).Message);

    /// <summary>
    /// Sorting by ordinal value makes the comparison independent of the order in the record.
    /// Trimming removes the space that a block without data would leave at the end.
    /// </summary>
    private static string[] Blocks(LevelData level, int timeline, int frame = 0) =>
    [
        .. level.serializedLevelObjects
            .Where(block => block.timeline == timeline && block.frame == frame)
            .Select(block => $"{block.Type} {block.x},{block.y},{block.z} {block.data}".TrimEnd())
            .Order(StringComparer.Ordinal),
    ];
}
