/*
 * Tests the level record itself: the JSON it is written as, the id it is given, where its blocks
 * stand, and how ground blocks are merged into boxes. It also sends a level through LevelDef and
 * the service's Level and back, to see what survives. Levels are built from short Sketch texts
 * where a full record would be too long to read. The host is created for its surroundings only;
 * the tests call the record types directly.
 */
using System.Text.Json;
using Brimlatch.API.Schema;

namespace Lumenfold.Game.Tests;

public sealed class LevelRecordTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_keys_of_a_level_file_keep_their_names_and_order()
    {
        const string keys =
            "id name author version type status creationDateString lastModifiedString lastModifiedBy scenePath levelExits "
            + "connectedLevels musicTrackId initialMusicParameters musicTrackIndex stepFrameOnBeat stepFrameOnBeatMarker "
            + "splitAngle splitPalettes colorSchemeIndex basePaletteName darkPaletteName preserveBasePalette colorSplitInfo "
            + "overrideCameraSize startCameraSize cameraPlayerWeight overrideGlobalBackgroundSettings cameraBackgroundSettings "
            + "numberOfPickups difficulty overrideLightSetup lightSetup anchorPoint initiallyDisabledTimelines "
            + "serializedLevelObjects serializedTimelines useStateSystem levelStates initialState newLevelExitId progression "
            + "nonLoopingTimelines timelineLength";
        // JsonDocument lists properties in the order of the text, so a renamed, moved, added or
        // missing key fails the comparison. A new record is enough, because keys are written for
        // unset values too.
        using var document = JsonDocument.Parse(RecordJson.Write(new LevelData()));

        Assert.Equal(keys.Split(' '), document.RootElement.EnumerateObject().Select(entry => entry.Name));
    }

    /// <summary>
    /// The space, the hyphen, "ö" and "Ä" are dropped, while the underscore, the dot, "é" and the
    /// digit stay. A name with nothing in it becomes "anonymous".
    /// </summary>
    [Theory]
    [InlineData("Jö rg-Ä_b.é7", "Jrg_b.é7")]
    [InlineData("", "anonymous")]
    public void An_id_is_the_time_of_making_and_a_harmless_form_of_the_user_s_name(string userName, string author)
    {
        var made = new DateTime(2018, 8, 13, 13, 19, 57, 511, DateTimeKind.Local);
        var level = new LevelData(made, LevelData.GetAuthor(userName));

        Assert.Equal(("2018-08-13-13-19-57-511-" + author, made), (level.id, level.CreationDate));
    }

    /// <summary>
    /// A box reaches from its cell towards higher coordinates, so its centre is the cell plus (size
    /// - 1) / 2: with 3|1|2 that is x 2 + 1 = 3 and z 4 + 0.5 = 4.5. "2,5" is one size with a
    /// decimal comma, giving x 2.75, and sizes left out count as 1. For a label the data is not a
    /// size, and the block stays at its cell.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Ground, "", 2, 4)]
    [InlineData(BlockType.Ground, "3|1|2", 3, 4.5)]
    [InlineData(BlockType.Ground, "2,5", 2.75, 4)]
    [InlineData(BlockType.Label, "3|1|2", 2, 4)]
    public void Stretched_ground_is_centred_on_its_box(BlockType type, string data, float x, float z) => Assert.Equal(
        new Vector3(x, 0, z), new LevelData.SerializedLevelObject((int)type, 0, 0, new Vector3(2, 0, 4), data).GetPosition());

    [Fact]
    public void A_level_keeps_what_a_player_can_make_on_its_way_through_the_service()
    {
        var made = Sketch.Parse("name Mine\nmusic 5\nprogression 2\npalette Ember\ntimeline-length 8\nmap at=1,2,3\n S# | .E");
        // The JSON of a LevelDef is read as the service's Level, so a field survives only if both
        // types give it the same name. The id and the time are then filled in as the service
        // would.
        var level = RecordJson.Read<Level>(RecordJson.Write(new LevelDef(made)))!;
        (level.id, level.created_at) = (12, "2020-02-03 04:05");

        var back = new LevelData(level);

        // Compared as LevelDef text, since the id, author and date do change on the way, as the
        // next assertion shows.
        Assert.Equal(RecordJson.Write(new LevelDef(made)), RecordJson.Write(new LevelDef(back)));
        Assert.Equal(("user-generated-12", "", new DateTime(2020, 2, 3, 4, 5, 0)), (back.id, back.author, back.CreationDate));
        Assert.Equal([0, 1, 2], back.GetState(back.initialState)!.activeTimelineIds);
        Assert.Throws<ArgumentException>(() => new LevelDef(new LevelData()));
    }

    /// <summary>
    /// In the Y-only case the cells at y 0 to 2 become one box, 1|3|1, and the one at y 5 stays
    /// apart because of the gap. It still gets the size 1|1|1, while the single cell in the column
    /// at x 1 keeps its empty data.
    /// </summary>
    [Theory]
    [InlineData(LevelData.OptimizationMode.DontOptimize, "0,0,0..0,1,0", "0,0,0 ;0,1,0 ")]
    [InlineData(LevelData.OptimizationMode.OptimizeYOnly, "0,5,0 0,0,0..0,2,0 1,0,0", "0,5,0 1|1|1;0,0,0 1|3|1;1,0,0 ")]
    [InlineData(LevelData.OptimizationMode.OptimizeXYZ, "0,0,0..2,0,1 9,9,9", "0,0,0 3|1|2;9,9,9 ")]
    public void Ground_merges_into_boxes(LevelData.OptimizationMode mode, string cells, string boxes)
    {
        // "unmerged" at the head of the sketch leaves one block per cell, so that the merging is
        // done by SimplifyGround alone. It changes the list it is given.
        var puts = cells.Split(' ').Select(at => $"\nput {at} #");
        var blocks = Sketch.Parse("unmerged" + string.Concat(puts)).serializedLevelObjects;
        LevelData.SimplifyGround(blocks, mode);

        Assert.Equal(boxes, string.Join(';', blocks.Select(block => $"{block.x},{block.y},{block.z} {block.data}")));
    }

    [Fact]
    public void Merged_ground_covers_exactly_the_cells_it_did_also_when_merged_again()
    {
        // A fixed seed repeats the same holes on each run. About four in five of the 9 x 9 x 9
        // cells are kept, and ToList is needed because a lazy query would draw new numbers each
        // time it is read.
        var random = new Random(7);
        var cells = MathFunctions.GetWorldPositionsInVolume(new(-4), new(4), fill: true).Where(_ => random.Next(5) > 0).ToList();
        var blocks = cells.ConvertAll(cell => new LevelData.SerializedLevelObject(0, -1, 0, cell));

        LevelData.SimplifyGround(blocks, LevelData.OptimizationMode.OptimizeXYZ);
        // The second pass is given boxes instead of single cells and must take their sizes into
        // account.
        LevelData.SimplifyGround(blocks, LevelData.OptimizationMode.OptimizeXYZ);

        // The far corner is inclusive, hence the minus one: a size of 3 from x 0 covers 0 to 2.
        // Comparing sequences, not sets, also catches boxes that overlap, as a cell would then
        // come up twice.
        var covered = blocks.SelectMany(box =>
            MathFunctions.GetWorldPositionsInVolume(box.Cell, box.Cell + box.Size - Vector3.One, fill: true));
        Assert.Equal(cells, covered.OrderBy(cell => (cell.X, cell.Y, cell.Z)));
        Assert.InRange(blocks.Count, 1, cells.Count / 2);
    }
}
