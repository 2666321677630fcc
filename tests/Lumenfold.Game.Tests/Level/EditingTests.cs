/*
 * Edits running levels through the level object handler and compares the outcome cell by cell.
 * Open loads a sketch with the beat stopped, so the frame changes only when a test sets it. Cells
 * splits each slab into unit cells and sorts them as text, which makes results comparable however
 * the blocks are merged. The last tests write an edited level into a record, and one loads that
 * record again to see that nothing was lost.
 */
namespace Lumenfold.Game.Tests;

public sealed class EditingTests
{
    /// <summary>
    /// The handler takes block types as plain ints, so the two used most are cast once here.
    /// </summary>
    private const int Ground = (int)BlockType.Ground;
    private const int Spike = (int)BlockType.Spike;

    // Timeline 1 has three frames to edit; timeline 2 holds the start, as in the editor's template.
    private const string Workshop = """
        anchor 7,-2,3
        put 2,0,0..5,0,2 ground
        timeline moving frames=3
        put 0,0,1 jump-pad .#.
        put 0,0,2 spike ..#
        timeline fixed
        put 7,-2,3 S
        """;

    /// <summary>
    /// Timeline 0 in these calls means the root, whose blocks report the id -1, but -1 itself is
    /// refused as an argument. Timeline 1 has frames 0 to 2, so frame 3 fails, as does timeline 3.
    /// Root ground blocks a cell for timeline 1 as well, which is why 5,0,2 is taken there.
    /// </summary>
    [Theory]
    [InlineData(Spike, 9, 0, 9, 1, 2, true)]
    [InlineData(Spike, 5, 0, 2, 1, 0, false)] // The far corner of stretched ground.
    [InlineData(Spike, 6, 0, 2, 0, 0, true)]
    [InlineData(Spike, 0, 0, 1, 1, 1, false)]
    [InlineData(Spike, 0, 0, 1, 1, 0, true)] // Taken on another frame only.
    [InlineData(Spike, 7, -2, 3, 1, 2, false)] // Taken on the locked timeline.
    [InlineData(Spike, 9, 0, 9, 1, 3, false)]
    [InlineData(Spike, 9, 0, 9, 3, 0, false)]
    [InlineData(Spike, 9, 0, 9, -1, 0, false)]
    [InlineData(Spike, 9, 0, 9, 0, -1, false)]
    [InlineData(Spike, int.MaxValue, 0, 9, 0, 0, false)]
    [InlineData(-1, 9, 0, 9, 0, 0, false)]
    [InlineData(999, 9, 0, 9, 0, 0, false)]
    public void A_block_is_placed_only_in_a_free_cell_of_a_frame_that_exists(
        int type, int x, int y, int z, int timeline, int frame, bool placed)
    {
        using var game = Open(Workshop);
        int before = game.Level.AllLevelObjects.Count;

        // The extra 0.3 must round away, so that the block lands on the whole cell.
        var block = game.Level.PlaceObject(type, new Vector3(x + 0.3f, y, z), timeline, frame, lockedTimelines: [2]);

        Assert.Equal(before + (placed ? 1 : 0), game.Level.AllLevelObjects.Count);
        Assert.Equal(placed ? new Vector3(x, y, z) : null, block?.InitialLocalPositionInLevel);
        // The current frame is 0, so a block placed on a later frame exists but is not active yet.
        // A refused block is null and fails the pattern.
        Assert.Equal(placed && frame == 0, block is { ActiveOnFrame: true });
    }

    [Fact]
    public void Positions_that_round_onto_one_cell_place_one_block_there()
    {
        using var game = Open(Workshop);
        // Halves round to the even number: 0.5, 1.5, 2.5 and 3.5 become 0, 2, 2 and 4. Four
        // positions therefore leave three spikes, and cells 1 and 3 stay empty.
        game.Level.PlaceObjects(Spike, new Vector3(0.5f, 3, 0), new Vector3(3.5f, 3, 0), 0, 0);
        // Both offsets round onto 9,3,0. The spike comes first and keeps the cell, and the ground
        // is dropped.
        game.Level.PlaceObjects([Spike, Ground], [Vector3.Zero, new Vector3(0.2f, 0, 0)], new Vector3(9, 3, 0), 0, 0);

        Assert.Equal(
            ["-1/0 Spike 0,3,0", "-1/0 Spike 2,3,0", "-1/0 Spike 4,3,0", "-1/0 Spike 9,3,0"], Cells(game.Level, "-1/0 Spike"));
        Assert.Empty(Cells(game.Level, "-1/0 Ground 9,3,0"));
    }

    [Fact]
    public void A_figure_walks_on_placed_ground_and_dies_where_a_cell_was_cut_from_a_slab()
    {
        using var game = TestGame.Playing(Sketch.Frames("S.###"));
        // This fills the gap at 1. The next line cuts 3 out of the slab that spans 2 to 4, and
        // cell 4 must survive it.
        game.Level.PlaceObject(Ground, Vector3.Right, 0, 0);
        game.Level.RemoveObject(new Vector3(3, 0, 0), 0, 0);

        game.Step(Key.Right, Key.Right);
        // The figure stands one above the ground it walks on, hence y = 1.
        Assert.Equal((new Vector3(2, 1, 0), 0), (game.FigureCell, game.Deaths));
        Assert.NotNull(game.Level.GetObjectAtPosition(new Vector3(4, 0, 0)));

        game.Step(Key.Right);
        game.RunUntil(() => game.Deaths == 1);
    }

    [Fact]
    public void A_stamp_holds_a_cell_for_each_one_of_a_slab_and_is_pasted_around_its_second_corner()
    {
        using var game = Open(Workshop);
        game.Level.PlaceObject(Spike, new Vector3(6, 0, 0), 0, 0);

        // The box holds ground at 4 and 5, the spike at 6 and nothing at 7. Offsets count from the
        // second corner, 7, so they are -3, -2 and -1, and pasting at 20 fills 17, 18 and 19.
        game.Level.SelectObjects(new Vector3(4, 0, 0), new Vector3(7, 0, 0), 0, 0, out int[] types, out var offsets);
        game.Level.PlaceObjects(types, offsets, new Vector3(20, 0, 5), timeline: 1, frame: 0);

        Assert.Equal(["1/0 Ground 17,0,5", "1/0 Ground 18,0,5", "1/0 Spike 19,0,5"], Cells(game.Level, "1/0"));
    }

    [Fact]
    public void The_frames_after_a_removed_one_move_up_and_play_in_their_new_places()
    {
        using var game = Open(Workshop);
        var level = game.Level;
        level.AddFrame(1);
        // Of now four frames the one with the jump-pad goes. The spike moves from frame 2 to 1,
        // and the added empty frame from 3 to 2.
        level.RemoveFrame(1, 1);

        Assert.Equal("Frame 0, Frame 1, Frame 2", string.Join(", ", level.TimelinesDict[1].Transform.Children));
        Assert.Null(level.GetObjectAtPositionOnTimelines(Vector3.Zero, frameOffset: 2, true));
        var spike = level.GetObjectAtPositionOnTimeline(new Vector3(0, 0, 2), 1, 1)!;
        Assert.Same(spike.Object, level.GetObjectAtPositionOnTimelines(new Vector3(0, 0, 2), 1, true));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(frame =>
        {
            level.CurrentFrame = frame;
            return spike.ActiveOnFrame;
        }));

        // Frame 0 is refused with its own message although two others remain, and frame 3 does not
        // exist. The count stays at three.
        level.RemoveFrame(1, 0);
        level.RemoveFrame(1, 3);
        game.Log.ExpectError("Could not remove frame 3 because it could not be found");
        Assert.Equal((3, 1), (level.MaxFrameCount, game.Log.Count("Cannot remove all frames of timeline")));
    }

    [Fact]
    public void An_added_frame_counts_even_where_its_placeholder_has_no_room()
    {
        // The start's block fills the origin, where an empty frame would put its placeholder.
        using var game = Open("put 0,0,0 S\ntimeline t\nput 1,0,0 ground");
        var ground = game.Level.GetObjectAtPositionOnTimeline(Vector3.Right, 1, 0)!;

        game.Level.AddFrame(1);
        game.Level.CurrentFrame = 1;
        // The ground belongs to frame 0 only. It can be inactive on frame 1 only if the timeline
        // really counts two frames.
        Assert.False(ground.ActiveOnFrame);

        game.Level.RemoveFrame(1, 1);
        Assert.True(ground.ActiveOnFrame);
    }

    [Fact]
    public void Turning_and_moving_keep_a_slab_on_its_cells()
    {
        using var game = Open("put 0,0,0 S\nput 2,0,0..3,0,0 ground");

        // The pivot lies straight below the root, which makes no difference to a turn about the
        // vertical. Cells 2,0,0 and 3,0,0 go to 0,0,-2 and 0,0,-3, and the move then adds 1 to x.
        game.Level.RotateLevelAroundPoint(game.Level.Transform.Position + Vector3.Down, 90);
        game.Level.MoveLevel(Vector3.Right);

        Assert.Equal(["-1/0 Ground 1,0,-2", "-1/0 Ground 1,0,-3", "-1/0 Ground 1,0,0"], Cells(game.Level));
    }

    [Fact]
    public void Cleaning_up_undoes_what_was_added_but_not_what_was_removed()
    {
        using var game = Open(Workshop);
        var level = game.Level;
        // The removal comes before the snapshot, so the expected cells already lack this one and
        // cleaning up must not bring it back.
        level.RemoveObject(new Vector3(3, 0, 1), 0, 0);
        string[] expected = Cells(level);

        level.AddFrame(1);
        level.AddFrame(1);
        level.PlaceObjects(Spike, new Vector3(0, 5, 0), new Vector3(2, 5, 1), 1, 3);
        level.PlaceObjects(Ground, new Vector3(0, 6, 0), new Vector3(2, 6, 1), 0, 0);
        // One added frame is removed by hand together with its spikes, so the clean-up has to cope
        // with additions that are already gone.
        level.RemoveFrame(1, 3);
        level.CleanUpEditorObjects();
        level.CleanUpEditorTimelinesAndFrames();

        Assert.Equal(expected, Cells(level));
        Assert.Equal(3, level.MaxFrameCount);
    }

    [Fact]
    public void The_writer_lists_frames_in_order_with_switches_first_and_the_root_last()
    {
        using var game = Open("""
            put 0,0,0 S
            put 1,0,0..2,0,0 ground + pickup 3 up=1
            put 4,0,0 timeline-off 9
            timeline lift once
            put 0,0,2 spike #.
            put 0,0,3 timeline-toggle hidden #.
            timeline hidden off
            put 0,0,4 checkpoint 2
            """);
        // Frame 1 of the lift shows no block. Even after this cell is cleared, the record must
        // hold an EmptyFrame for it, or the frame would be lost on loading.
        game.Level.RemoveObject(new Vector3(0, -100, 0), 1, 1);
        var record = game.Level.CreateNewLevel("Copy");

        record.SerializeSceneObjects(game.Level.Transform, Vector3.One, LevelData.OptimizationMode.DontOptimize);

        // The switch at 4,0,0 names timeline 9, which does not exist, so it is written as plain
        // ground and logged. The start and the slab beside it come out as one block three cells
        // wide.
        Assert.Equal(
            [
                "1/0 TimelineToggle 0,0,3 2", "1/0 Spike 0,0,2", "1/1 EmptyFrame 0,0,0", "2/0 Checkpoint 0,0,4 2",
                "-1/0 Ground 0,0,0 3|1|1", "-1/0 Pickup 1,1,0 3", "-1/0 Pickup 2,1,0 3", "-1/0 Ground 4,0,0",
            ],
            record.serializedLevelObjects.Select(b => $"{b.timeline}/{b.frame} {b.Type} {b.x},{b.y},{b.z} {b.data}".TrimEnd()));
        Assert.Equal(["lift", "hidden"], record.serializedTimelines.Select(timeline => timeline.name));
        Assert.Equal((1, 2), (record.nonLoopingTimelines.Single(), record.initiallyDisabledTimelines.Single()));
        // Both pickup blocks carry the data 3 and count as one pickup.
        Assert.Equal((1, Vector3.One), (record.numberOfPickups, record.anchorPoint));
        Assert.Equal(1, game.Log.Count("TargetTimelineIndex 9 no longer exists"));
    }

    [Theory]
    [InlineData(1, LevelData.OptimizationMode.DontOptimize)]
    [InlineData(2, LevelData.OptimizationMode.OptimizeXYZ)]
    public void Whatever_was_edited_comes_back_cell_for_cell_wherever_the_root_stood(int seed, LevelData.OptimizationMode mode)
    {
        var record = Sketch.Parse(Workshop);
        (string[] Cells, int Frames) edited;
        using (var game = Open(Workshop))
        {
            // A root at the origin would hide mistakes in converting positions, so the test
            // insists on another place.
            Assert.NotEqual(Vector3.Zero, game.Level.Transform.Position);
            EditAtRandom(game.Level, new Random(seed));
            edited = (Cells(game.Level), game.Level.MaxFrameCount);
            // The record is written before the game is disposed, and with the old anchor point.
            record.SerializeSceneObjects(game.Level.Transform, record.anchorPoint, mode);
        }

        // The edits have moved the start from under the figure.
        record.serializedLevelObjects.Add(new(Ground, 2, 0, record.anchorPoint = new Vector3(50, 0, 50)));
        using var reloaded = TestGame.Playing(record);
        // The extra ground must go before the comparison, since the edited level never had it.
        reloaded.Level.RemoveObject(record.anchorPoint, 2, 0);

        Assert.Equal(edited.Cells, Cells(reloaded.Level));
        Assert.Equal(edited.Frames, reloaded.Level.MaxFrameCount);
    }

    private static TestGame Open(string sketch)
    {
        var game = TestGame.Playing(Sketch.Parse(sketch));
        // With the beat running, the current frame would move on between an edit and its check.
        game.Level.SetBeatBehaviour(false);
        game.Level.CurrentFrame = 0;
        return game;
    }

    /// <summary>
    /// Applies 150 edits picked by a seeded generator, so a failing seed can be run again. They
    /// touch only the root and timeline 1, and some are bound to be refused, such as placing into a
    /// taken cell.
    /// </summary>
    private static void EditAtRandom(LevelObjectHandler level, Random random)
    {
        Action[] edits =
        [
            () => level.PlaceObjects(random.Next(3), Cell(), Cell(), 1, Frame()),
            () => level.PlaceObject(random.Next(3), Cell(), 0, 0),
            () => level.RemoveObjects(Cell(), Cell(), random.Next(2), Frame()),
            () => level.AddFrame(1),
            () => level.RemoveFrame(1, Frame()),
            () => level.RotateLevelAroundPoint(level.Transform.Position, 90 * random.Next(-1, 3)),
            () => level.MoveLevel(new Vector3(random.Next(-1, 2), 0, random.Next(-1, 2))),
        ];
        for (int count = 0; count < 150; count++)
            edits[random.Next(edits.Length)]();

        // Gives x and z from -4 to 4 and y of 0 or 1, a space small enough for edits to collide
        // often.
        Vector3 Cell() => new(random.Next(-4, 5), random.Next(2), random.Next(-4, 5));

        // Asks for the frame count at each call, because earlier edits add and remove frames.
        int Frame() => random.Next(level.FrameCountOf(1));
    }

    /// <summary>Every cell that a block visibly fills, as "timeline/frame type x,y,z".</summary>
    private static string[] Cells(LevelObjectHandler level, string prefix = "") =>
    [
        .. from block in level.AllLevelObjects
           where block.Type != (int)BlockType.EmptyFrame
           let center = block.Transform.LocalPosition
           let reach = (block.Transform.LocalScale - Vector3.One) / 2
           from cell in MathFunctions.GetWorldPositionsInVolume(center - reach, center + reach, fill: true)
           let text = $"{block.TimelineId}/{block.FrameId} {(BlockType)block.Type} {cell.X + 0},{cell.Y + 0},{cell.Z + 0}"
           where text.StartsWith(prefix, StringComparison.Ordinal)
           orderby text
           select text,
    ];
}
