/*
 * Walks through the level select, its previews and the other level lists as a player would, and
 * checks where the game ends up. Most tests begin with AtLevelSelect, which marks levels as beaten
 * before it opens the menu, and compare Situation, the triple of game state, current level and top
 * menu. Selected and ShownModules read the menu through its static Instance, so they need a level
 * select that has been opened. The level that the selection rests on is loaded behind the menu as
 * a preview, and choosing it turns that preview into the played level.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Game.Tests;

public sealed class LevelSelectTests
{
    /// <summary>
    /// Null when no level is selected, as after the menu has been left.
    /// </summary>
    private static string? Selected => LevelSelectMenu.Instance!.SelectedLeveldata?.id;

    private static List<ModuleBehaviour> ShownModules => LevelSelectMenu.Instance!.Object.GetAllInChildren<ModuleBehaviour>();

    [Fact]
    public void The_rack_holds_the_finished_levels_and_the_next_and_every_device_crosses_its_gaps()
    {
        // "blink" comes between these two in the campaign but is not beaten, so the rack leaves it
        // out and has a gap there. The next level is the one after the furthest beaten,
        // "undertow", not the one that was skipped.
        using var game = AtLevelSelect("first-light", "ferry");
        Assert.Equal(["first-light", "ferry", "undertow"], ShownModules.Select(module => module.levelId));
        Assert.Equal(("undertow", LevelSelectMenu.Faded), (Selected, LevelSelectMenu.Instance!.rightTri.Color));
        game.AssertTextsFit();
        Assert.Equal(4, game.VisibleTexts.Count(text => text == "???"));

        // Right has nowhere to go from the last module. If it wrapped round to the first, the Left
        // after it would end on "undertow" instead of "ferry".
        game.Press(Key.Right);
        game.Press(Key.Left);
        Assert.Equal("ferry", Selected);

        var gamepad = game.Headless.Input.PlugGamepad();
        game.RunFrames(2);
        // From "ferry" the pad has to cross the gap that "blink" leaves to reach "first-light".
        gamepad.Tap(GamepadElement.DPadLeft);
        game.RunFrames(2);
        Assert.Equal("first-light", Assert.Single(ShownModules, module => module.Selected).levelId);

        // The first click on a module only selects it, and a click on the selected one plays it.
        ClickOn(game, ShownModules[1].Selectable);
        Assert.Equal("ferry", Selected);
        ClickOn(game, ShownModules[1].Selectable);
        game.RunUntilSettled();
        Assert.Equal((GameState.playing, "ferry", null), Situation(game));
    }

    [Fact]
    public void A_finished_level_shows_its_time_and_each_badge_or_how_far_off_it_is()
    {
        using var game = AtLevelSelect("first-light");
        // The time is cut to whole seconds, so 125.9 shows as 2:05, while the precision is
        // rounded, so 0.876 gives 88%. Two deaths show as 3, since the try that succeeded counts
        // too.
        var best = SaveDataHandler.GetLevelSaveData("first-light");
        (best.completionTime, best.totalNumberOfDeaths, best.maxPickupsCollected) = (125.9f, 2, 1);
        (best.beatPrecisionAverage, best.badgePerfectBP) = (0.876f, true);
        // The results were changed behind the back of a menu that is already open, so the change
        // is announced before the selection moves to the level.
        SaveDataHandler.EmitChange();
        game.Press(Key.Left);
        game.AssertTextsFit();

        string gems = $"1/{LevelDataHandler.GetLevelData("first-light")!.numberOfPickups}";
        Assert.Equal(["3", gems, "88%"], LevelSelectMenu.Instance!.statsTexts.Select(text => text.Text));
        Assert.Superset(new HashSet<string> { "First Light", "2:05", "3", gems, "In time" }, game.VisibleTexts.ToHashSet());
        // The earned precision badge shows "In time" in place of the percentage, which is why the
        // 88% is in the stats texts but not among the visible ones.
        Assert.DoesNotContain("88%", game.VisibleTexts);
        var lights = ShownModules[0].Object.GetAllInChildren<LightBadgeBehaviour>();
        var lit = Assert.Single(lights, light => light.Object.Require<Image>().Color.A > 0);
        Assert.Equal(LevelSaveData.BadgeType.PerfectBP, lit.badge);
    }

    [Fact]
    public void Results_that_no_play_can_produce_show_and_are_saved_as_none()
    {
        // A hand-written save. "ferry" holds the extremes that play can reach, and keeps them.
        using var folder = new TempFolder().Write("savedata/data.json", """
            { "totalPlaytime": "NaN", "totalDeaths": -4, "levelSaveData": [
              { "levelId": "first-light", "wasBeaten": true, "maxPickupsCollected": -1, "completionTime": -10,
                "totalNumberOfDeaths": -2, "beatPrecisionAverage": "NaN" },
              { "levelId": "ferry", "wasBeaten": true, "maxPickupsCollected": 0, "completionTime": 0,
                "totalNumberOfDeaths": 0, "beatPrecisionAverage": 1 },
              { "levelId": "elsewhere", "wasBeaten": true, "maxPickupsCollected": 2147483647, "completionTime": 3.4e38,
                "totalNumberOfDeaths": 2147483646, "beatPrecisionAverage": 1 },
              { "levelId": "a-long-day", "wasBeaten": true, "maxPickupsCollected": 12, "completionTime": 86400,
                "totalNumberOfDeaths": 2147483647, "beatPrecisionAverage": 0.5 } ] }
            """);
        using var game = TestGame.AtTitle(folder);
        // Two come from the totals, four from "first-light" and three from "elsewhere". The
        // precision 1 in "elsewhere" is valid, and so is 2147483647 deaths, which stands for no
        // result.
        Assert.Equal(9, game.Log.Count("which no play can produce"));
        game.Choose("Level Select");
        game.Press(Key.Left);
        game.Press(Key.Left);

        Assert.Equal("first-light", Selected);
        string gems = $"0/{LevelDataHandler.GetLevelData("first-light")!.numberOfPickups}";
        Assert.Equal(["???", gems, "0%"], LevelSelectMenu.Instance!.statsTexts.Select(text => text.Text));
        game.RunFrames(60);
        Assert.Contains("???", game.VisibleTexts);
        // A minus sign would betray a raw value from the file, or a count of tries that
        // overflowed: int.MaxValue deaths plus one wraps to a negative number.
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains('-', StringComparison.Ordinal));

        // Saves and reads the file back, so that the corrected values are checked on disk and not
        // just in memory.
        Assert.True(SaveDataHandler.saveData.Save());
        var saved = RecordJson.Read<SaveData>(File.ReadAllText(folder["savedata/data.json"]))!;
        Assert.Equal((0f, 0), (saved.totalPlaytime, saved.totalDeaths));
        var (first, ferry) = (saved.levelSaveData[0], saved.levelSaveData[1]);
        // No result is 0 for gems and precision, where more is better, but infinity for time and
        // int.MaxValue for deaths, where less is better, so that a real result can beat it.
        Assert.Equal((0, float.PositiveInfinity, int.MaxValue, 0f), (first.maxPickupsCollected, first.completionTime,
            first.totalNumberOfDeaths, first.beatPrecisionAverage));
        Assert.Equal((0, 0f, 0, 1f), (ferry.maxPickupsCollected, ferry.completionTime,
            ferry.totalNumberOfDeaths, ferry.beatPrecisionAverage));

        // A day's run and a dozen gems are far-fetched, but play can produce them.
        var (beyond, day) = (saved.levelSaveData[2], saved.levelSaveData[3]);
        Assert.Equal((0, float.PositiveInfinity, int.MaxValue), (beyond.maxPickupsCollected, beyond.completionTime,
            beyond.totalNumberOfDeaths));
        Assert.Equal((12, 86400f, int.MaxValue), (day.maxPickupsCollected, day.completionTime, day.totalNumberOfDeaths));
    }

    [Fact]
    public void Only_the_level_that_the_selection_rests_on_is_previewed_and_it_is_played_where_it_stands()
    {
        using var game = AtLevelSelect("first-light", "blink", "ferry");
        // Lets the preview of the initial selection finish first, so that loads records just what
        // the key presses cause.
        game.RunUntil(() => game.Manager.CurrentLevelId == "undertow");
        List<string> loads = [];
        OnLevelLoadingStarted.Add((_, target, _) => loads.Add(target));
        // The selection goes from "undertow" over "ferry" and "blink" to "first-light" and back to
        // "blink", never resting for more than 20 frames before the next key.
        foreach (var key in (Key[])[Key.Left, Key.Left, Key.Left, Key.Right])
        {
            game.RunFrames(20);
            game.Press(key);
        }

        // Nothing has loaded 28 frames after the last key, so passing over levels costs no
        // loading. Only a longer rest on "blink" starts its preview.
        game.RunFrames(28);
        Assert.Empty(loads);
        game.RunSeconds(20);
        Assert.Equal((GameState.titlescreen, "blink", LevelSelectMenu.Instance), Situation(game));

        game.Press(Key.Enter);
        game.RunFrames(2);
        Assert.Equal((GameState.playing, "blink", null), Situation(game));
        // Still a single load: playing takes over the previewed level instead of loading it again.
        // The clock has to start with the play, as the 20 s of preview would otherwise show in
        // CurrentTime.
        Assert.Equal(["blink"], loads);
        Assert.InRange(LevelStats.Instance.CurrentTime, 0, 1);
    }

    [Theory]
    [InlineData("waiting", Key.Enter)]
    [InlineData("loading", Key.Enter)]
    [InlineData("assembling", Key.Enter)]
    [InlineData("waiting", Key.Escape)]
    [InlineData("loading", Key.Escape)]
    [InlineData("assembling", Key.Escape)]
    public void A_choice_holds_whatever_the_preview_is_doing(string preview, Key choice)
    {
        using var game = AtLevelSelect("first-light", "blink", "ferry");
        // Two objects per frame stretch the assembly over many frames, so that the choice can fall
        // into the middle of it. The limit is raised again after the key, to let the rest finish
        // quickly.
        game.Manager.newObjectsPerFrame = 2;
        game.Press(Key.Left);
        // Runs to the stage in which the choice is to fall. "waiting" is met at once, before the
        // preview starts to load, and "assembling" means that the level is loaded and has become
        // the current one.
        game.RunUntil(() => preview switch
        {
            "loading" => game.Manager.IsLoadingLevel,
            "assembling" => game.Manager is { IsLoadingLevel: false, CurrentLevelId: "ferry" },
            _ => true,
        });
        game.Press(choice);
        game.Manager.newObjectsPerFrame = 1000;
        game.RunUntil(() => !LevelSelectMenu.IsOpen);
        game.RunSeconds(5);

        Assert.Equal(
            choice == Key.Enter ? (GameState.playing, "ferry", null) : (GameState.titlescreen, LevelIds.Title, MainMenu.Instance),
            Situation(game));
        // The figure stands one cell above the anchor of whichever level is current, and has not
        // died, so it did not drop through a level that was still being assembled.
        Assert.Equal((game.Level.levelData.anchorPoint + Vector3.Up, 0), (game.FigureCell, game.Deaths));
    }

    [Fact]
    public void Leafing_through_every_preview_leaves_nothing_of_them_behind()
    {
        using var game = TestGame.AtTitle();
        game.Manager.BeatAllLevels();
        // Counted before the first preview, as the baseline for finding circles that previews
        // leave behind.
        int circles = PaletteBehaviour.Instance.splitShapes.Count;
        game.Choose("Level Select");
        // With all levels beaten the selection starts on the last one, so the loop goes through
        // the campaign backwards and waits for each preview before it moves left.
        foreach (var level in Enumerable.Reverse(Sheets.Campaign.GetLevels()))
        {
            game.RunUntil(() => game.Manager.CurrentLevelId == level.id);
            game.Press(Key.Left);
        }

        game.Back();
        game.RunSeconds(8);
        Assert.Equal((GameState.titlescreen, LevelIds.Title, MainMenu.Instance), Situation(game));
        Assert.DoesNotContain(Sheets.Campaign.GetLevels(), level => game.Manager.IsLevelActive(level.id));
        Assert.Equal(circles, PaletteBehaviour.Instance.splitShapes.Count);
        // Neither the beaten levels set in memory nor the previews may have written a save.
        Assert.False(File.Exists(SaveDataHandler.SaveDataFilename));
    }

    [Fact]
    public void A_dark_level_that_is_taken_over_from_its_preview_gets_the_light_of_its_start()
    {
        using var game = TestGame.AtTitle();
        // The level's data is changed in memory before the menu opens, because the preview loads
        // from it.
        var dark = LevelDataHandler.GetLevelData("lantern")!;
        dark.darkPaletteName = "Fernlight_night";
        dark.serializedLevelObjects =
            Sketch.Parse("S = ground start + dark-mode-size 380 up=1\nmap\n S #").serializedLevelObjects;
        dark.anchorPoint = Vector3.Zero;
        // Beating "syncopate" makes "lantern" the next level, so it is selected and previewed
        // without further keys.
        SaveDataHandler.GetLevelSaveData("syncopate").wasBeaten = true;
        game.Choose("Level Select");
        game.RunSeconds(6);
        Assert.Equal("lantern", game.Manager.CurrentLevelId);

        game.Press(Key.Enter);
        game.RunBeats(2);
        // The size on the start block is given in hundredths: 380 becomes 3.8. The value must be
        // in force after the takeover, although the level was loaded as a preview.
        Assert.Equal(3.8f, PlayerDarkModeBehaviour.Radius);
    }

    [Fact]
    public void The_next_level_continues_the_campaign_and_any_other_is_played_alone()
    {
        using var game = AtLevelSelect("first-light");
        // A last visited hub gives continuing another place to go. The chosen level "blink" must
        // win over it.
        SaveDataHandler.saveData.lastHubVisitedId = "atrium";
        int continued = 0;
        MainMenu.OnContinue.Add(() => continued++);
        game.Press(Key.Enter);
        game.RunUntil(() => game.TopMenu is null && !game.Manager.IsLoadingLevel && game.Level.IsAssembled);
        Assert.Equal((1, "blink", null), (continued, game.Manager.CurrentLevelId, game.Manager.CurrentUserLevelConnectionSheet));

        // Leaving for the level select loses the run, so it asks first, as quitting to the title does.
        game.Back();
        game.Choose("Level Select");
        Assert.Contains("Do you really want to quit to the main menu?", game.VisibleTexts);
        game.Choose("No");
        Assert.Equal((GameState.paused, "blink", PauseMenu.Instance), Situation(game));
        game.Choose("Level Select");
        game.Choose("Yes");
        // Moves from the next level "blink" to the beaten "first-light". Playing that one must not
        // raise OnContinue, so the count stays at 1, and the time scale of 1 shows that the
        // earlier pause is over.
        game.Press(Key.Left);
        game.Press(Key.Enter);
        game.RunUntil(() => game.TopMenu is null && !game.Manager.IsLoadingLevel && game.Level.IsAssembled);
        Assert.Equal((1, "first-light", 1), (continued, game.Manager.CurrentLevelId, Time.Scale));

        game.Back();
        game.Choose("Back to Level Select");
        // Going back answers the question with no, so the level stays paused.
        game.Back();
        Assert.Equal((GameState.paused, "first-light", PauseMenu.Instance), Situation(game));
        game.Choose("Back to Level Select");
        game.Choose("Yes");
        game.RunSeconds(5);
        Assert.Equal((GameState.titlescreen, "first-light", LevelSelectMenu.Instance), Situation(game));
        // Leaving a level that was played alone must not leave an override that would redirect
        // later levels.
        Assert.Null(game.Manager.LevelFallbackOverride);
    }

    [Fact]
    public void On_a_touch_screen_swipes_reach_locked_levels_which_are_grey_and_cannot_be_played()
    {
        using var folder = new TempFolder();
        folder.Write("settings.json", """{ "touch": true }""");
        using var game = TestGame.AtTitle(folder);
        game.Click("Level Select");
        // A swipe to the right goes to the previous level. "first-light" is the first, so the
        // selection stays there and is not locked.
        Swipe(200);
        Assert.Equal(("first-light", null, null, 0), Preview());
        game.AssertTextsFit();

        Swipe(-200);
        // A tap in the middle of the screen and then Enter both try to play the locked level. The
        // four seconds let its preview load, and the game must remain at the title.
        game.Headless.Input.Touch(new Vector2(600, 200));
        game.RunFrames();
        game.Headless.Input.Lift(new Vector2(600, 200));
        game.Press(Key.Enter);
        game.RunSeconds(4);
        Assert.Equal(("blink", "a11y_Grayscale", null, 1), Preview());
        Assert.Equal((GameState.titlescreen, "blink", LevelSelectMenu.Instance), Situation(game));
        game.AssertTextsFit();

        game.Back();
        // Leaving the menu takes back the grey palette and the music's locked sound, which would
        // otherwise stay on in the title.
        Assert.Equal((null, null, null, 0), Preview());
        game.RunUntilSettled();
        game.Click("Level Select");
        Swipe(200);
        game.Click("Play");
        game.RunSeconds(4);
        Assert.Equal((GameState.playing, "first-light", null), Situation(game));

        void Swipe(float pixels)
        {
            // The sign gives the direction: -200 drags from x 600 to 400, which moves on to the
            // next level.
            game.Headless.Input.Swipe(new Vector2(600, 200), new Vector2(600 + pixels, 200));
            game.RunFrames(5);
        }

        // The grey of a locked level is not the player's choice, so the figures' circles get no inverted twin of it.
        (string?, string?, string?, float?) Preview()
        {
            var palettes = PaletteBehaviour.Instance;
            return (Selected, palettes.A11yOverridePalette?.Name, palettes.A11yOverrideInvertedPalette?.Name,
                game.Music.GetParameter(MusicParameters.LevelLocked));
        }
    }

    [Fact]
    public void A_bonus_level_leads_back_to_its_list_and_leaves_the_campaign_alone()
    {
        using var game = TestGame.AtTitle();
        game.Choose("Extras");
        game.Choose("Bonus Levels");
        game.AssertTextsFit();
        game.Choose("Chat Sandbox");
        game.RunUntilSettled();
        Assert.Equal((GameState.playing, LevelIds.ChatSandbox, null), Situation(game));

        var exit = game.Level.Object.GetInChildren<LevelFinishTrigger>()!;
        // Raises the finish event by hand with the level's own exit, which spares the test from
        // playing the level through.
        LevelFinishTrigger.OnLevelFinishTrigger.Raise(LevelIds.ChatSandbox, exit);
        game.RunUntilSettled();
        Assert.Single(game.VisibleTexts, "Chat Sandbox");
        // With nothing to continue and "first-light" still next, the bonus level has left no trace
        // in the campaign.
        Assert.Equal((null, "first-light"), (SaveDataHandler.saveData.ContinueLevelId, SaveDataHandler.saveData.NextLevelId));
    }

    [Fact]
    public void The_tour_opens_with_its_last_level_and_keeps_the_place_to_continue_from()
    {
        using var game = TestGame.AtTitle();
        LevelSelectByTagMenu.Show();
        game.RunUntilMenusRest();
        string tour = game.VisibleTexts.Single(text => text.StartsWith("First Light", StringComparison.Ordinal));
        game.Click(tour);
        // The click on the tour does nothing yet: its last level is not beaten, so the list stays
        // open.
        Assert.IsType<LevelSelectByTagMenu>(game.TopMenu);

        game.Back();
        // The flag of the last level in the sheet is enough to unlock the tour. The other levels
        // need not be beaten.
        SaveDataHandler.saveData.SetFlag(GameplayFlag.Beaten(Sheets.Showcase.GetLevels()[^1].id));
        SaveDataHandler.saveData.lastLevelVisitedId = "prism";
        LevelSelectByTagMenu.Show();
        game.Choose(tour);
        game.RunUntilSettled();
        Assert.Equal((GameState.playing, "first-light", null), Situation(game));

        LevelFinishTrigger.OnLevelFinishTrigger.Raise("first-light", game.Level.Object.GetInChildren<LevelFinishTrigger>()!);
        game.RunUntilSettled();
        // The tour follows its own order, from "first-light" to "ferry", where the campaign would
        // go on to "blink". The place to continue from is still "prism", although other levels
        // were visited since.
        Assert.Equal(("ferry", "prism"), (game.Manager.GetTargetLevelIdInTZone(), SaveDataHandler.saveData.ContinueLevelId));
    }

    [Fact]
    public void Every_page_of_how_to_play_fits_and_shows_a_picture_for_every_key()
    {
        using var game = TestGame.AtTitle();
        game.Choose("How to Play");
        // Inactive elements are included so that keys on pages that are not open are collected
        // too. Their pictures are checked after the loop has gone through the tabs.
        var keys = game.TopMenu!.Object.GetAllInChildren<ActionBindingUIElement>(includeInactive: true);
        foreach (var _ in game.TopMenu.Object.GetInChildren<TabBar>()!.tabs)
        {
            game.AssertTextsFit();
            game.Press(Key.Right);
        }

        // Assert.All passes on an empty list, so this makes sure that there are keys to check.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.NotNull(key.imageElement.Sprite));
    }

    /// <summary>
    /// Beaten levels are set before the menu opens, since they decide what the rack holds and where
    /// the selection starts. Without arguments nothing is beaten. The caller disposes the game.
    /// </summary>
    private static TestGame AtLevelSelect(params string[] finished)
    {
        var game = TestGame.AtTitle();
        foreach (string id in finished)
            SaveDataHandler.GetLevelSaveData(id).wasBeaten = true;

        game.Choose("Level Select");
        return game;
    }

    /// <summary>
    /// The menu is null once play has begun and no menu is open.
    /// </summary>
    private static (GameState, string, Menu?) Situation(TestGame game) =>
        (game.Manager.CurrentState, game.Manager.CurrentLevelId, game.TopMenu);

    private static void ClickOn(TestGame game, Selectable control)
    {
        // Input takes screen coordinates, so the centre of the control is carried over from its
        // canvas. The control must be on a canvas.
        game.Headless.Input.Click(Vector2.Transform(control.Rect.Bounds.Center, control.Canvas!.ToScreen));
        game.RunFrames(4);
    }
}
