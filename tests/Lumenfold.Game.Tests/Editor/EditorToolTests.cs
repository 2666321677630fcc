/*
 * Checks the level editor's tools by working them through the keyboard and comparing the cursor,
 * the blocks and the visible texts with expected values. Each test opens its own game with
 * Editing, so they share no level. Within a test the steps build on each other: the cursor's cell,
 * the chosen block and the current timeline carry over from one tap to the next. Expected numbers
 * therefore depend on the new level's starting state, such as a cursor at (2, 1, 0) and a length
 * of 4.
 */
using static Lumenfold.Game.Tests.EditorMoves;

namespace Lumenfold.Game.Tests;

public sealed class EditorToolTests
{
    [Fact]
    public void The_cursor_stops_at_the_edge_of_its_volume_and_stays_in_view()
    {
        using var game = Editing();
        Assert.Equal(new Vector3(2, 1, 0), game.Editor.CursorCell);

        // Three keys held together push along X, Z and Y at once, long enough to reach a corner of
        // the volume.
        Array.ForEach([Key.Right, Key.Down, Key.F], game.Headless.Input.Hold);
        game.RunSeconds(6);

        Assert.Equal(new Vector3(24, -6, -16), game.Editor.CursorCell);
        foreach (var camera in new[] { Camera.Main!, CameraBehavior.Instance.TopDownCamera! })
        {
            // Viewport coordinates run from 0 to 1 across the picture, so values strictly between
            // them are on screen.
            var seen = camera.WorldToViewport(game.Editor.CurrentCursorPosition);
            Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1 }, $"{camera} has the cursor at {seen}.");
        }
    }

    [Fact]
    public void A_drag_shows_its_box_fills_it_and_ends_behind_a_menu()
    {
        using var game = Editing();
        int before = game.Blocks.Count;
        game.Headless.Input.Hold(Key.Space);
        game.RunFrames();
        game.MoveTo(4, 2, -1);
        var box = game.Editor.PlacingGridTransform!;
        // From (2, 1, 0) to (4, 2, -1) the box is 3 by 2 by 2 cells, which gives the centre (3,
        // 1.5, -0.5) and the 12 blocks counted below. The scale's Y is 1 although the box is two
        // layers high.
        Assert.Equal(
            (new Vector3(3, 1.5f, -0.5f), new Vector3(3, 1, 2)), (box.Position - game.Level.Transform.Position, box.LocalScale));

        game.Headless.Input.Release(Key.Space);
        game.RunFrames();
        Assert.Equal(before + 12, game.Blocks.Count);

        // The key is released while the menu is open. The drag must be over once the menu closes,
        // with nothing removed.
        game.Headless.Input.Hold(Key.X);
        game.RunFrames();
        game.Tap(Key.Tab);
        game.Headless.Input.Release(Key.X);
        game.Tap(Key.Tab);
        Assert.Equal((false, before + 12), (game.Editor.IsRemovingDrag, game.Blocks.Count));

        // The drag starts at (4, 2, -1), so its box takes in the start block at the origin as well
        // as the new blocks. The start's ground has to survive while (2, 1, 0) is emptied.
        game.Drag(Key.X, 0, -1, 0);
        Assert.Equal([BlockType.Ground, null], [game.TypeAt(0, 0, 0, timeline: 2), game.TypeAt(2, 1, 0)]);
    }

    [Fact]
    public void A_stamp_places_its_copies_until_a_block_or_nothing_is_chosen()
    {
        using var game = Editing();
        game.Place(BlockType.Spike, 2, 0, 0);
        game.MoveTo(1, 0, 0);
        game.Drag(Key.C, 2, 0, 0);
        game.MoveTo(5, 1, 2);
        Assert.Null(game.Editor.CurrentObjectToPlace);
        // The copies keep their places relative to the cell where the copying drag ended. That was
        // (2, 0, 0), so the spike sits at the cursor and the ground one cell to its left.
        Assert.Equal(
            [new(4, 1, 2), new Vector3(5, 1, 2)],
            game.Editor.CurrentObjectsToPlace.Select(copy => copy.Transform.Position - game.Level.Transform.Position));

        // The stamp stays in hand after the first Space, so the second sets it down again one cell
        // further along Z.
        game.Tap(Key.Space, Key.Up, Key.Space);
        Assert.Equal([BlockType.Ground, BlockType.Spike], [game.TypeAt(4, 1, 2), game.TypeAt(5, 1, 3)]);

        // Copying the empty cell (5, 1, 4) drops the stamp and brings back the single block chosen
        // before it.
        game.Tap(Key.Up, Key.C);
        Assert.Equal(
            ((int)BlockType.Spike, 0), (game.Editor.CurrentObjectToPlace!.Type, game.Editor.CurrentObjectsToPlace.Count));

        // C picks up the spike at (5, 1, 3) as a new stamp; E then swaps it for the block that
        // follows the spike.
        game.Tap(Key.Down, Key.C, Key.E, Key.Up, Key.Space);
        Assert.Equal(BlockType.JumpPad, game.TypeAt(5, 1, 4));
    }

    [Fact]
    public void A_ghost_is_seen_but_never_touched()
    {
        using var game = Editing();
        game.Tap(Key.P);
        game.Step(Key.Right);
        game.Tap(Key.P, Key.E);
        // Set directly, to put the ghost into the very cell where the figure stands.
        game.Editor.CurrentCursorPosition = game.Level.Transform.Position + Vector3.Up;
        game.RunBeats(2);

        Assert.Equal((0, Vector3.Up), (game.Deaths, game.FigureCell));
        Assert.All(
            game.Editor.CurrentObjectToPlace!.Object.GetAllInChildren<Component>(),
            part => Assert.Equal(part is Renderer, part.Enabled));
    }

    [Fact]
    public void Blocks_timelines_and_palettes_go_round_what_is_on_offer()
    {
        using var game = Editing();
        game.Tap(Key.Q);
        Assert.Contains("Cascade", game.VisibleTexts);
        // The first E undoes the Q, and the other four move on to the gem.
        game.Tap(Key.E, Key.E, Key.E, Key.E, Key.E);
        Assert.Contains("Gem", game.VisibleTexts);

        game.TapWithShift(Key.T);
        Assert.Contains("Dynamic", game.VisibleTexts);
        game.Tap(Key.T);
        Assert.Contains("Static", game.VisibleTexts);

        // One tap for each palette goes full circle back to the default, so the step back with
        // Shift ends one index below it.
        game.Tap([.. Palette.AllPalettesUseableInLevelEditor.Select(_ => Key.L)]);
        game.TapWithShift(Key.L);
        Assert.Equal(
            Palette.GetPalette(Palette.DefaultName)!.GetPaletteIndex() - 1,
            PaletteBehaviour.Instance.basePalette!.GetPaletteIndex());
    }

    [Fact]
    public void Frames_come_and_go_within_their_limits_on_a_dynamic_timeline_only()
    {
        using var game = Editing();
        // The level opens on a static timeline, where none of the four keys changes a frame.
        game.Tap(Key.Digit4, Key.Digit2, Key.Digit3, Key.Digit1);
        Assert.Equal((4, 4, 0), Frames());

        // From frame 0 the first press removes nothing and leaves the last frame, 3, as the
        // current one.
        game.Tap(Key.T, Key.Digit3);
        Assert.Equal((4, 4, 3), Frames());

        // Three presses take away only two frames: two is the fewest that stay.
        game.Tap(Key.Digit3, Key.Digit3, Key.Digit3);
        Assert.Equal((4, 2, 1), Frames());
        game.Tap(Key.Digit2);
        Assert.Contains(Host.Localiser["EDITOR_ADVICE_REPEAT"], game.VisibleTexts);
        game.AssertTextsFit();

        // The timeline may hold more frames than the level's length of 4, which brings up the
        // message awaited below.
        game.Tap([.. Enumerable.Repeat(Key.Digit4, 9)]);
        Assert.Equal((4, 9, 0), Frames());
        game.RunUntil(() => game.VisibleTexts.Contains(Host.Localiser["EDITOR_FRAME_BEYOND_LENGTH"]));

        (int Length, int Built, int Current) Frames() =>
            (game.Editor.CurrentTimelineLength, game.Level.FrameCountOf(1), game.Editor.CurrentFrame);
    }

    [Fact]
    public void A_greater_length_adds_as_many_frames_to_each_timeline_as_the_level_gains()
    {
        using var game = Editing();
        game.Tap(Key.T, Key.Digit1, Key.Digit3, Key.Digit3);
        Assert.Equal((4, 2), (game.Level.MaxFrameCount, game.Level.FrameCountOf(1)));

        ChooseLength("8");
        // The level gains 4 frames, so timeline 1 goes from 2 to 6, while timeline 2 has a single
        // frame.
        Assert.Equal((8, 6, 1), (game.Level.MaxFrameCount, game.Level.FrameCountOf(1), game.Level.FrameCountOf(2)));

        ChooseLength("4");
        Assert.Equal(6, game.Level.FrameCountOf(1));
        game.Tap(Key.P);
        game.RunBeats(2);
        // Shortening kept all 6 frames, but eight beats of play only go through the first four.
        // Sorting makes the beat at which the sampling starts irrelevant.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, 8).Select(_ =>
        {
            game.RunToNextBeat();
            return game.Level.CurrentFrame;
        }).Distinct().Order());

        void ChooseLength(string length)
        {
            game.Tap(Key.Tab);
            game.Choose("Length");
            game.Choose(length);
            while (game.TopMenu is not LevelEditorUI)
                game.Back();
        }
    }

    [Fact]
    public void Pickups_differ_unless_they_share_a_cell()
    {
        using var game = Editing();
        game.Tap(Key.T);
        game.Place(BlockType.Pickup, 3, 1, 0);
        game.Tap(Key.Digit2, Key.Space, Key.Right, Key.Space);

        // The two pickups set in the same cell share id 1, and the one to its right gets id 2.
        Assert.Equal([1, 1, 2], game.Level.Object.GetAllInChildren<CollectablePickup>().Select(pickup => pickup.pickupId));
    }

    [Fact]
    public void Every_track_on_offer_plays_as_the_picker_says()
    {
        using var game = Editing();
        var entries = game.Manager.LevelEditorConfig.musicDataContainer.MusicDataEntries;
        AudioManager.TimelineInfo heard = null!;
        AudioManager.OnBeat.Add(beat => heard = beat);
        // M moves on from the first track, so that one is heard last, after the list has gone
        // round.
        foreach (var entry in entries[1..].Append(entries[0]))
        {
            game.Tap(Key.M);
            game.RunBeats(2);

            // The beat's length in seconds turns into a tempo: 0.5 gives 60 / 0.5 = 120. The two
            // beats run before this also make sure that the listener has filled in heard.
            Assert.Equal(
                (entry.bpm, entry.timeSignatureUpper), ((int)MathF.Round(60 / game.Music.TimePerBeat), heard.timesignatureUpper));
            Assert.Equal(0, game.Music.GetParameter(MusicParameters.TransitionFx));
            Assert.Contains($"{entry.name} (A)", game.VisibleTexts);
        }
    }
}
