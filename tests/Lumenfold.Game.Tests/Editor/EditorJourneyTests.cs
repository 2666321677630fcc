/*
 * Plays the level editor as a player would, with keys, a gamepad and menus, from the first block
 * to a saved, uploaded or played level. A test usually opens the editor, builds a path, plays it
 * to the exit, saves, and then compares the blocks, the files or the upload with what was built.
 * Reaching the exit in a play test makes a level ready to upload, and a later change to how it
 * plays takes that away, so the order of building, testing and saving matters. Tests that upload
 * write the service's settings into the user folder before the game starts.
 */
using Brimlatch.API.Schema;
using static Lumenfold.Game.Tests.EditorMoves;

namespace Lumenfold.Game.Tests;

public sealed class EditorJourneyTests
{
    /// <summary>
    /// The random test draws from these 24 entries, so a repeated key comes up more often: Space
    /// fills three of them, one press in eight. The first seven have to stay the moves, because the
    /// test also takes EditKeys[..7] to tap while another key is held.
    /// </summary>
    private static readonly Key[] EditKeys =
    [
        Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.R, Key.F, Key.E, Key.Q, Key.T, Key.O, Key.L, Key.M, Key.V, Key.P,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Space, Key.Space, Key.Space, Key.X, Key.C,
    ];

    [Fact]
    public void A_level_is_built_tested_saved_found_again_after_a_restart_and_uploaded()
    {
        using var service = new StandInLevelService();
        using var folder = new TempFolder();
        // The game finds the service through settings in its user folder, so they are written
        // before it starts.
        service.Settings.Save(new UserFolder(folder.Root));
        List<string> built;
        using (var game = Editing(folder))
        {
            game.Place(BlockType.Ground, 2, 0, 0);
            game.MoveTo(3, 0, 0);
            game.Drag(Key.Space, 5, 0, 0);
            game.MoveTo(1, 0, 0);
            game.Drag(Key.C, 5, 0, 0);
            game.MoveTo(10, 0, 0);
            game.Tap(Key.Space, Key.T, Key.Digit4, Key.Digit1);
            game.Place(BlockType.Spike, 4, 0, 1);
            game.Tap(Key.Digit1, Key.Digit1, Key.Digit3, Key.O);
            game.PlayTestToExit(Key.Down);
            game.SaveAs("Bridge");
            // Taken before quitting, to be compared with what the restarted game loads.
            built = game.Blocks;
            game.QuitEditor();
            Assert.Equal([typeof(MainMenu)], game.OpenMenus);
        }

        // Ids are made from the time, and the virtual clock starts over with the game.
        using var again = TestGame.AtTitle(folder);
        again.RunSeconds(1);
        again.Choose("Level editor");
        again.RunUntilEditing();
        again.Load("Bridge");
        // A fixed count keeps the comparison below from passing on two lists that both lack
        // blocks.
        Assert.Equal(14, built.Count);
        Assert.Equal(built, again.Blocks);
        // The spike was placed at (4, 0, 1), and O then turned the level a quarter: x becomes the
        // old z and z the old x negated, which gives (1, 0, -4). The same turn takes the exit from
        // the right to below, hence Key.Down in the play test.
        Assert.Equal(BlockType.Spike, again.TypeAt(1, 0, -4, timeline: 1, frame: 2));
        Assert.Equal(Vector3.Up, again.FigureCell);

        again.SaveAs("Bridge");
        again.ChooseInEditorMenu("Upload");
        again.RunUntil(() => again.VisibleTexts.Contains("Uploaded Successfully!"));

        // Single shows that saving twice under one name left one file. Load takes a path relative
        // to the user folder.
        var file = LevelDef.Load(Path.GetRelativePath(folder.Root, Directory.GetFiles(folder["Creations/Levels"]).Single()))!;
        var uploaded = Assert.Single(service.Levels);
        Assert.Equal(("Bridge", "Bridge", Vector3.Zero), (uploaded.Title, file.title, file.level!.anchorPoint));
        // The payload is read and written again before the comparison, so its layout as text does
        // not count, just its content.
        Assert.Equal(RecordJson.Write(file.level), RecordJson.Write(RecordJson.Read<UserLevelData>(uploaded.Payload)!));
        Assert.Equal([typeof(LevelEditorMenu), typeof(LevelEditorUI)], again.OpenMenus);
    }

    [Fact]
    public void A_gamepad_alone_builds_tests_and_saves_a_level()
    {
        using var game = Editing();
        var pad = game.Headless.Input.PlugGamepad();
        game.RunFrames();

        Tap(GamepadElement.RightStickDown);
        // South stays down during the eight steps, so the blocks are laid in one stroke.
        pad.Hold(GamepadElement.South);
        game.RunFrames();
        Tap([.. Enumerable.Repeat(GamepadElement.DPadRight, 8)]);
        pad.Release(GamepadElement.South);
        // While the left trigger is held, the shoulder and South act on the timeline: the editor
        // ends on timeline 1, which grows from the new level's 4 frames to 5.
        pad.Hold(GamepadElement.LeftTrigger);
        game.RunFrames();
        Tap(GamepadElement.RightShoulder, GamepadElement.South);
        pad.Release(GamepadElement.LeftTrigger);
        Assert.Equal((1, 5), (game.Editor.CurrentTimeline, game.Level.FrameCountOf(1)));
        game.AssertTextsFit();

        Tap(GamepadElement.RightTrigger, GamepadElement.South, GamepadElement.DPadDown, GamepadElement.South);
        Tap(GamepadElement.Back);
        for (int step = 0; step < ExitDistance; step++)
        {
            // One step to a beat: each press waits for the next beat.
            game.RunToNextBeat();
            Tap(GamepadElement.DPadRight);
        }

        game.RunUntilEditing();
        Tap(GamepadElement.Start, GamepadElement.DPadDown, GamepadElement.South, GamepadElement.South, GamepadElement.South);

        var saved = Assert.Single(LevelDataHandler.LoadAllUGCLevelData());
        // The status is ready because the exit was reached before the level was saved.
        Assert.Equal(LevelData.LevelStatus.readyToUpload, saved.status);
        Assert.Equal(Palette.AllPalettesUseableInLevelEditor[1].Name, saved.basePaletteName);
        // A straight path of ExitDistance steps covers one cell more than it has steps.
        Assert.Equal(ExitDistance + 1, game.Blocks.Count);
        Assert.Equal([typeof(LevelEditorUI)], game.OpenMenus);

        // Frames run both after the press and after the release. Without them the game could miss
        // a tap, or take two taps of one button for a single hold.
        void Tap(params GamepadElement[] buttons)
        {
            foreach (var button in buttons)
            {
                pad.Hold(button);
                game.RunFrames();
                pad.Release(button);
                game.RunFrames();
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_edits_survive_saving_and_loading(int seed)
    {
        // A fixed seed gives the same presses on each run, so a failure can be repeated.
        var random = new Random(seed);
        using var game = Editing();
        // Random keys may ask to remove a frame that cannot go, which is logged and does no harm
        // here.
        game.Log.Tolerate("Could not remove frame");
        for (int round = 0; round < 3; round++)
        {
            for (int press = 0; press < 250; press++)
            {
                var key = EditKeys[random.Next(EditKeys.Length)];
                game.Headless.Input.Hold(key);
                game.RunFrames();
                // Next(4) gives 0 to 3 moves while the key is down, which also covers strokes. The
                // held key is left out, since tapping it would release it early.
                game.Tap([.. random.GetItems(EditKeys[..7], random.Next(4)).Where(move => move != key)]);
                game.Headless.Input.Release(key);
                game.RunFrames();
                // A press may have started a play test, in which the remaining keys would edit
                // nothing.
                if (game.Manager.IsPlaying)
                    game.Tap(Key.Escape);
            }

            var (blocks, settings) = (game.Blocks, SettingsOf(game.Editor));
            // Makes sure that the presses left enough blocks for the comparison to mean something.
            Assert.True(blocks.Count > 10);
            game.SaveAs("Random");
            // The new level clears the old one away, so loading cannot pass by leaving everything
            // as it was. The next round goes on editing the loaded level.
            game.StartNewLevel();
            game.Load("Random");

            Assert.Equal(blocks, game.Blocks);
            Assert.Equal(settings, SettingsOf(game.Editor));
        }

        // The values travel as one tuple, which compares by value, so Assert.Equal checks them
        // together.
        static object SettingsOf(RuntimeLevelEditor editor) => (
            editor.CurrentTimelineLength,
            editor.Object.Require<LevelObjectHandler>().FrameCountOf(1),
            editor.CurrentBasePaletteName,
            editor.CurrentMusicIndex,
            editor.CurrentMusicProgressionIndex);
    }

    [Fact]
    public void The_saved_file_plays_as_the_play_test_did()
    {
        using var game = Editing();
        game.BuildPath();
        game.Tap(Key.M, Key.V, Key.V);
        // Going to 8 and back to 4 shortens the play but keeps the frames: further down the level
        // runs 4 frames while timeline 1 still has 8.
        game.PickLength(8);
        game.PickLength(4);
        game.SaveAs("Short");
        // Both come after the save. The level played below must therefore have the default palette
        // and its exit still to the right, not below.
        game.Tap(Key.L, Key.O);
        game.QuitEditor();

        game.PlayOwnLevels();
        game.RunBeats(2);

        Assert.Equal((Vector3.Up, game.Figure.Transform.Position), (game.FigureCell, game.Figure.LastRespawnPosition));
        Assert.Equal((4, 8), (game.Level.MaxFrameCount, game.Level.FrameCountOf(1)));
        Assert.Equal(3, game.Music.GetParameter(MusicParameters.LevelIndex));
        Assert.Equal(2, game.Music.GetParameter(MusicParameters.Progression));
        Assert.Equal(Palette.DefaultName, PaletteBehaviour.Instance.basePalette!.Name);
        game.Step([.. Enumerable.Repeat(Key.Right, ExitDistance)]);
        Assert.Equal((0, LevelIds.Title), (game.Deaths, game.Manager.CurrentLevelId));
    }

    [Fact]
    public void Editing_changes_neither_the_template_nor_a_level_beyond_its_last_save()
    {
        using var game = Editing();
        var template = LevelDataHandler.GetLevelData(LevelIds.EditorTemplate)!;
        // The template is kept as text, because a second reference to the same object would change
        // along with it.
        var (untouched, record) = (game.Blocks, RecordJson.Write(template));
        game.MoveTo(1, 0, 0);
        game.Tap(Key.X, Key.L, Key.M);
        game.Place(BlockType.Spike, 3, 0, 0);
        game.SaveAs("First");
        var saved = game.Blocks;

        game.StartNewLevel();
        Assert.Equal(untouched, game.Blocks);
        Assert.Equal(record, RecordJson.Write(template));
        Assert.Equal([typeof(LevelEditorUI)], game.OpenMenus);

        game.Load("First");
        // This edit is never saved, so the level played afterwards must still have the block.
        game.MoveTo(3, 0, 0);
        game.Tap(Key.X);
        game.QuitEditor();
        game.PlayOwnLevels();
        Assert.Equal(saved, game.Blocks);
        // Playing one's own levels must not bring up the template as one of them.
        Assert.DoesNotContain(Host.Scenes.FindAll<LevelObjectHandler>(), level => level.levelId == LevelIds.EditorTemplate);
    }

    [Fact]
    public void A_level_that_is_built_already_stands_still_under_the_editor()
    {
        using var game = Editing();
        game.SaveAs("Cached");
        string id = game.Editor.LevelData.id;
        // Builds the level ahead of time, so that EditLevel meets one that exists already.
        game.Manager.PreLoadLevel(id);
        game.RunFrames(2);

        game.Manager.EditLevel(id, Vector3.Zero, createNewLevelData: false);
        Assert.Equal(GameManager.GameState.loading, game.Manager.CurrentState);
        Assert.Contains("Cached", game.VisibleTexts);
        game.RunUntilEditing();

        for (int beat = 0; beat < 3; beat++)
        {
            game.RunToNextBeat();
            // A level that played on would move to another frame within these three beats.
            Assert.Equal((0, Vector3.Up), (game.Level.CurrentFrame, game.FigureCell));
        }
    }

    [Fact]
    public void Every_play_test_starts_afresh_and_leaves_the_save_alone()
    {
        using var game = Editing();
        game.BuildPath();
        // The path's own block is erased first, to make room for the checkpoint in the same cell.
        game.MoveTo(6, 0, 0);
        game.Tap(Key.X);
        game.Place(BlockType.Checkpoint, 6, 0, 0);
        game.Place(BlockType.Pickup, 3, 1, 0);
        game.Place(BlockType.Pickup, 9, 1, 0);
        List<int> collected = [];
        CollectablePickup.OnCollect.Add((_, id) => collected.Add(id));
        string save = RecordJson.Write(SaveDataHandler.saveData);

        for (int test = 0; test < 2; test++)
        {
            game.Tap(Key.O);
            // Turns the level back, so the path again leads to the right. Even though it ends as
            // it began, the level needs a new test.
            game.TapWithShift(Key.O);
            Assert.False(game.Editor.IsReadyToUpload);

            game.PlayTestToExit();

            Assert.True(game.Editor.IsReadyToUpload);
            // The checkpoint at 6 was passed on the way, yet the figure returns to the start, and
            // its respawn position with it.
            Assert.Equal((Vector3.Up, 0), (game.FigureCell, game.Editor.CurrentFrame));
            Assert.Equal(game.Figure.Transform.Position, game.Figure.LastRespawnPosition);
            Assert.Contains("New Level", game.VisibleTexts);
        }

        // Both pickups are collected in both tests, so the first test does not use them up for the
        // second.
        Assert.Equal([1, 2, 1, 2], collected);
        Assert.Equal(save, RecordJson.Write(SaveDataHandler.saveData));
    }

    [Fact]
    public void Whatever_changes_how_a_level_plays_calls_for_another_test_and_save()
    {
        using var game = Editing();
        game.BuildPath();
        game.Tap(Key.T);

        Assert.True(StaysReadyAfter(() => game.Tap(Key.Digit3, Key.L, Key.V)));
        // A new level has length 4 already, so this pick changes nothing, unlike the 8 below.
        Assert.True(StaysReadyAfter(() => game.PickLength(4)));
        Assert.False(StaysReadyAfter(() => game.Tap(Key.Digit2, Key.Digit3)));
        Assert.False(StaysReadyAfter(() => game.Tap(Key.Digit4)));
        Assert.False(StaysReadyAfter(() => game.PickLength(8)));

        // Tests and saves first, so each change is judged from a level that is ready. Afterwards
        // exactly one of dirty and ready may hold.
        bool StaysReadyAfter(Action change)
        {
            game.PlayTestToExit();
            game.SaveAs("Ready");
            change();
            Assert.NotEqual(game.Editor.IsDirty, game.Editor.IsReadyToUpload);
            return game.Editor.IsReadyToUpload;
        }
    }

    [Fact]
    public void A_turned_level_is_entered_on_its_start_in_a_playlist()
    {
        using var service = new StandInLevelService();
        using var folder = new TempFolder();
        service.Settings.Save(new UserFolder(folder.Root));
        using var game = Editing(folder);
        game.BuildPath();
        game.Tap(Key.O);
        game.PlayTestToExit(Key.Down);
        game.SaveAs("Turned");
        game.ChooseInEditorMenu("Upload");
        game.RunUntil(() => game.VisibleTexts.Contains("Uploaded Successfully!"));
        game.Choose("Quit to title");
        game.RunUntilSettled();

        // The second entry has the same turned content under another name, so the step from one
        // level to the next is covered as well as the first entry.
        service.AddPlaylist("Twice", "ada", service.Levels[0], service.AddLevel("Copy", "ada", service.Levels[0].Payload));
        foreach (string entry in new[] { "Community", "Playlists", "Twice", "Play all" })
        {
            game.Choose(entry);
            game.RunFrames(20);
        }

        foreach (string name in new[] { "Turned", "Copy" })
        {
            game.RunUntilSettled();
            // The figure must stand on the start before the steps down begin; those follow the
            // turned path in both levels.
            Assert.Equal((name, Vector3.Up), (game.Level.levelData.name, game.FigureCell));
            game.RunToNextBeat();
            game.Step([.. Enumerable.Repeat(Key.Down, ExitDistance)]);
        }

        Assert.Equal((0, LevelIds.Title), (game.Deaths, game.Manager.CurrentLevelId));
    }

    [Fact]
    public void Pause_ends_a_play_test_even_in_mid_fall_and_opens_no_menu()
    {
        using var game = Editing();
        game.Tap(Key.P);
        Assert.DoesNotContain("New Level", game.VisibleTexts);
        Assert.False(CameraBehavior.Instance.TopDownCamera!.Enabled);
        // Up leads off the level, and the death is counted while the figure is still falling.
        game.Press(Key.Up);
        game.RunUntil(() => game.Deaths == 1);

        game.Back();
        game.RunBeats(4);

        Assert.Equal([typeof(LevelEditorUI)], game.OpenMenus);
        Assert.True(game.Manager.IsEditing && CameraBehavior.Instance.TopDownCamera.Enabled);
        // Four beats later the fall has had no second effect: one death, and the figure back on
        // the start.
        Assert.Equal((Vector3.Up, 0, 1), (game.FigureCell, game.Editor.CurrentFrame, game.Deaths));
    }

    [Fact]
    public void Names_stand_over_the_figures_in_a_play_test_and_not_while_editing()
    {
        using var game = Editing();
        game.Tap(Key.P);
        game.Step(Key.H);
        game.RunBeats(2);
        game.Step(Key.L);
        Assert.Equal(2, game.Manager.CurrentPlayerCount);
        Assert.Equal(["Player 0 | Keyboard", "Player 1 | Keyboard"], Names());

        // Both figures wait on the start while the level is edited.
        game.Tap(Key.P);
        game.RunUntilEditing();
        game.RunBeats(2);
        Assert.Empty(Names());
        // Counting the instances shows that the labels are gone and not merely out of sight.
        Assert.Equal(0, WorldspaceUIManager.Instance.GetNumberOfInstances<SimpleLabel>());

        game.Tap(Key.P);
        game.RunBeats(2);
        // The second figure is still there in the next play test, without joining again.
        Assert.Equal(["Player 0 | Keyboard", "Player 1 | Keyboard"], Names());

        // Sorted, so that the order in which the labels are found does not matter.
        List<string> Names() => [.. game.VisibleTexts.Where(text => text.StartsWith("Player ", StringComparison.Ordinal)).Order()];
    }

    [Fact]
    public void A_save_that_fails_leaves_the_level_dirty_and_says_so()
    {
        using var game = Editing();
        // A file by this name stops the folder from being created, so the save has to fail.
        game.Folder.Write("Creations", "A file where the folder should be.");
        game.Log.Tolerate("Creations");

        game.SaveAs("Lost");
        game.RunUntil(() => game.VisibleTexts.Contains("The level could not be saved."));
        Assert.True(game.Editor.IsDirty);
        Assert.DoesNotContain("Saved", game.VisibleTexts);
        Assert.Empty(LevelDataHandler.GetLevelDataByType(LevelData.LevelType.UserGenerated));

        File.Delete(game.Folder["Creations"]);
        // With the obstacle gone the same editor saves, so the failure cost the player no work.
        game.SaveAs("Found");
        Assert.False(game.Editor.IsDirty);
    }

    [Theory]
    [InlineData(null, "No level service is configured.")]
    [InlineData("levels", "Error uploading...")]
    [InlineData("auth", "Error uploading...")]
    public void An_upload_that_fails_says_so_and_frees_the_player(string? failingPath, string notice)
    {
        using var service = new StandInLevelService();
        using var folder = new TempFolder();
        // Null stands for a player without service settings, so none are written and nothing is
        // set to fail.
        if (failingPath is not null)
        {
            service.Settings.Save(new UserFolder(folder.Root));
            service.Fail(failingPath);
        }

        using var game = Editing(folder);
        // Which status is logged depends on the path that fails, so both are allowed.
        game.Log.Tolerate("500");
        game.Log.Tolerate("401");
        game.BuildPath();
        game.SaveAs("Untested");
        game.Back();
        // A level that is saved but was not played to its exit offers no upload.
        Assert.False(game.TopMenu!.Object.GetInChildren<LevelEditorUploadLevelButton>()!.Object.Require<Button>().Interactable);
        game.Choose("Keep building");
        game.PlayTestToExit();

        game.ChooseInEditorMenu("Upload");
        game.RunUntil(() => game.VisibleTexts.Contains(notice));

        Assert.Equal((0, 0), (service.Levels.Count, game.Log.Count("successfully uploaded")));
        Assert.IsType<LevelEditorMenu>(game.TopMenu);
    }
}
