/*
 * Puts levels into the running game whose records break the usual pattern: flags, an anchor off
 * the grid, doubled blocks, missing frames and unreadable sizes. Most tests go through Playing,
 * which parses a sketch, lets an optional tamper action alter the record, and passes it through
 * the schema types and back before the game opens it. The others alter the record themselves and
 * hand it to TestGame directly, or only ask LevelDataCheck for a fault. What stands in a cell is
 * read by SolidAt from the physics world, so it reflects the frame that is current at the moment
 * of the call.
 */
using Brimlatch.API.Schema;

namespace Lumenfold.Game.Tests;

/// <summary>What another player's level may hold, although the editor would never write it.</summary>
public sealed class ForeignLevelTests
{
    /// <summary>
    /// Block a is empty on its first two frames and solid on the next two, and it lies directly
    /// right of the start, so a probe one cell to the right reads ..## in each round.
    /// </summary>
    private const string EndlessWithATimeline = """
        type endless
        i = ground + endless-connector up|none up=1
        o = ground + endless-connector none|up up=1
        a = ground ..##
        state opening
        map
          o
          Sa
        state straight
        map
          o
          *
          i
        """;

    /// <summary>
    /// Block f tries both ways at once: one flag on being touched, which the step right brings
    /// about, and one as soon as its block shows.
    /// </summary>
    [Fact]
    public void It_sets_no_flag_in_the_save()
    {
        using var game = Playing($"f = ground + set-flag touched up=1 + set-flag-on-show {GameplayFlag.GameBeaten}\nmap\n Sf");
        game.Step(Key.Right);
        Assert.Empty(SaveDataHandler.saveData.FlagsDict);
    }

    [Fact]
    public void An_anchor_between_cells_does_not_take_the_world_off_the_grid()
    {
        // The tampering runs before the record is converted, so the shifted anchor makes the whole
        // trip. A position that equals its own rounding lies on whole cells.
        using var game = Playing("map\n S#", level => level.anchorPoint += new Vector3(0.3f, 0.3f, 0));
        Assert.Equal(game.Level.Transform.Position.RoundPosition(), game.Level.Transform.Position);
    }

    /// <summary>
    /// Both pickups sit one above the same ground with the same id, so a second collection would
    /// give the list 1, 1.
    /// </summary>
    [Fact]
    public void A_pickup_that_lies_twice_in_one_cell_is_taken_once()
    {
        using var game = Playing("p = ground + pickup 1 up=1 + pickup 1 up=1 ##\nmap\n Sp");
        game.Step(Key.Right);
        Assert.Equal([1], game.Figure.ListOfPickupIds);
    }

    /// <summary>
    /// Spacing 0 stacks the blocks in the one cell 0,1,0 and so tests the limit per cell. Spacing 1
    /// gives each block a cell of its own, so that only their number can be at fault.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Label, 0, LevelDataCheck.MaxBlocksInCell)]
    [InlineData(BlockType.CameraGravity, 1, LevelDataCheck.MaxListedBlocks)]
    public void A_crowd_of_blocks_that_would_stall_the_game_is_refused(BlockType type, int spacing, int limit)
    {
        var level = Sketch.Parse("map\n S");
        level.serializedLevelObjects.AddRange(Enumerable.Range(0, limit).Select(Block));
        // Exactly the limit must still pass. Indices 0 to limit - 1 are used so far, and the next
        // block, with index limit, is the one that tips it over.
        Assert.Null(LevelDataCheck.FindFault(level, blockTypeCount: 66));

        level.serializedLevelObjects.Add(Block(limit));
        Assert.NotNull(LevelDataCheck.FindFault(level, blockTypeCount: 66));

        LevelData.SerializedLevelObject Block(int index) => new((int)type, -1, 0, new Vector3(index * spacing, 1, 0));
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("ground + credits up=1")]
    public void Nothing_in_it_leads_out_of_a_play_test(string blocks)
    {
        // Every block lies twice, so that two exits fire at once.
        using var game = Playing(
            $"x = {blocks}\nmap\n Sx", level => level.serializedLevelObjects.AddRange([.. level.serializedLevelObjects]));
        // Kept from before the editor opens, so that the comparison at the end notices if the
        // exits or credits have moved the game to another level.
        string id = game.Manager.CurrentLevelId;
        game.Manager.EditLevel(id, Vector3.Zero, createNewLevelData: false);
        game.RunUntilEditing();

        game.Tap(Key.P);
        game.RunToNextBeat();
        game.Step(Key.Right);
        Assert.Equal(id, game.Manager.CurrentLevelId);
        Assert.IsType<LevelEditorUI>(game.TopMenu);
    }

    /// <summary>
    /// The expected text has one character per beat. A looping pattern of four frames is followed
    /// for two rounds, while the timeline marked once goes ..# and then stays solid on its last
    /// frame.
    /// </summary>
    [Theory]
    [InlineData("a = ground ..##\nmap\n Sa", "..##..##")]
    [InlineData("map\n S\ntimeline door once\nput 1,0,0 ground ..#", "..####")]
    [InlineData("state only\na = ground ..##\nmap\n Sa", "..##..##")]
    [InlineData(EndlessWithATimeline, "..##..##")]
    public void A_timeline_whose_first_frames_hold_nothing_shows_its_later_ones(string sketch, string shown)
    {
        var level = Sketch.Parse(sketch);
        WithoutPlaceholders(level);
        using var game = TestGame.Playing(level);
        Assert.Equal(shown, string.Concat(Enumerable.Range(0, shown.Length).Select(_ =>
        {
            // The cell is read before the beat is run, so the first character belongs to the frame
            // the level starts on. The other way round, the whole text would be shifted by one.
            char cell = SolidAt(game, 1);
            game.RunToNextBeat();
            return cell;
        })));
    }

    [Fact]
    public void A_figure_can_step_onto_a_frame_that_follows_empty_ones()
    {
        using var game = Playing("a = ground ..##\nmap\n Sa#", WithoutPlaceholders);
        var start = game.FigureCell;

        // Just ahead of the floor, which the next frame brings in time.
        game.RunUntil(() => game.Level.CurrentFrame == 1);
        // Block a is solid on frames 2 and 3 only. Waiting 0.68 of a beat into frame 1 leaves
        // about a third of a beat before there is floor to land on.
        game.RunSeconds(0.68 * game.Music.TimePerBeat);
        // The first step goes onto a and the second onto the still ground beyond it, hence two
        // cells from the start and no death.
        game.Step(Key.Right, Key.Right);
        Assert.Equal((0, start + 2 * Vector3.Right), (game.Deaths, game.FigureCell));
    }

    [Theory]
    [InlineData("x|1|1")]
    [InlineData("1|NaN|1")]
    public void A_ground_box_whose_size_does_not_read_counts_that_part_as_0(string size)
    {
        // A box of no width, between the cell before it and its own: the level builds, and nothing stands there.
        var level = Sketch.Parse("map\n S#");
        // Timeline -1 makes it a still block, so no frame change can explain its absence.
        level.serializedLevelObjects.Add(new((int)BlockType.Ground, -1, 0, new Vector3(2, 0, 0), size));
        using var game = TestGame.Playing(level);
        // The level must really have loaded, or the death below would prove nothing about the box.
        Assert.Equal(level.id, game.Manager.CurrentLevelId);

        // The first step reaches the ordinary ground at 1,0,0 and must succeed. Only the second
        // move goes to 2,0,0, where the box gives no footing.
        game.Step(Key.Right);
        Assert.Equal(0, game.Deaths);
        game.Press(Key.Right);
        game.RunUntil(() => game.Deaths > 0);
    }

    /// <summary>A record as another program may write it: a frame that holds no block is not there at all.</summary>
    private static void WithoutPlaceholders(LevelData level) =>
        Assert.NotEqual(0, level.serializedLevelObjects.RemoveAll(block => block.Type == BlockType.EmptyFrame));

    /// <summary>Whether something solid stands in a cell to the right of the start.</summary>
    private static char SolidAt(TestGame game, int x)
    {
        // The anchor is the start block's place within the level. The small radius of 0.1 keeps
        // the probe inside one cell, so neighbours are not counted.
        var cell = game.Level.Transform.Position + game.Level.levelData.anchorPoint + Vector3.Right * x;
        return Host.Physics.OverlapSphere(cell, 0.1f, Layers.Level, []).Count > 0 ? '#' : '.';
    }

    /// <summary>The game in a level that has come the way of a download.</summary>
    private static TestGame Playing(string sketch, Action<LevelData>? tamper = null)
    {
        // The game first runs in a plain level. The converted one is then added to
        // LevelDataHandler before ContinueGame asks for it by id.
        var game = TestGame.Playing(Sketch.Frames("S"));
        var original = Sketch.Parse(sketch);
        tamper?.Invoke(original);

        var downloaded = new LevelData(new Brimlatch.API.Schema.Level(new LevelDef(original)));
        LevelDataHandler.Add(downloaded);
        game.Manager.ContinueGame(downloaded.id);
        game.RunUntilSettled();
        return game;
    }
}
