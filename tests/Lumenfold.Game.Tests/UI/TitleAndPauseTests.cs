/*
 * Follows the player from the title into a game and back: quitting, new and continued games,
 * pausing, credits, an endless run and a speedrun. Unlike the tests built on the menu fixture,
 * each one here starts its own game, at the title or in a small level, and disposes of it at the
 * end. After a choice that loads a level they wait with RunUntilSettled, and after one that only
 * moves menus with RunUntilMenusRest, because texts and focus are not final before that.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Game.Tests;

public sealed class TitleAndPauseTests
{
    [Fact]
    public void Quit_ends_the_game_once_it_is_confirmed()
    {
        using var game = AtTitleMenu();
        game.Choose("MENU_QUIT");
        Assert.False(game.Headless.QuitRequested);

        game.Choose("Yes");
        Assert.True(game.Headless.QuitRequested);
    }

    [Fact]
    public void A_new_game_over_a_save_asks_first_and_keeps_only_free_tempo()
    {
        using var game = AtTitleMenu();
        // The old save object is kept so that a refused new game can be told from an accepted one
        // by identity.
        var old = SaveDataHandler.saveData;
        game.Manager.BeatAllLevels();
        Array.ForEach([GameplayFlag.GameBeaten, GameplayFlag.TempoModeUnlocked], flag => old.SetFlag(flag));
        game.RunUntilMenusRest();
        // The two flags bring up the free tempo prompt over the title menu, and it has to be
        // answered before "New Game" can be chosen.
        Assert.IsType<FreeTempoModePrompt>(game.TopMenu);
        game.AssertTextsFit();
        game.Choose("OK");

        game.Choose("New Game");
        Assert.Equal("No", game.FocusedText);
        // The question starts on "No", and going back counts as a refusal, so the save is still
        // the same object.
        game.Back();
        Assert.Same(old, SaveDataHandler.saveData);

        game.Choose("New Game");
        game.Choose("Yes");
        game.RunUntilSettled();
        Assert.Equal(
            (GameState.playing, Sheets.Campaign.NewLevelId, null),
            (game.Manager.CurrentState, game.Manager.CurrentLevelId, game.TopMenu));
        // GameBeaten is gone with the old save. The unlocked tempo mode is carried over together
        // with the mark that its prompt has been shown, which this test did not set itself.
        Assert.Equal([GameplayFlag.TempoModeUnlocked, GameplayFlag.TempoModeShown], SaveDataHandler.saveData.FlagsDict.Keys);
    }

    [Fact]
    public void Continuing_in_a_level_that_the_game_no_longer_has_leaves_the_menu_open()
    {
        using var game = TestGame.AtTitle();
        // No level has this id. The menu is hidden and shown again so that it works from the
        // changed save.
        SaveDataHandler.saveData.lastLevelVisitedId = "withdrawn";
        MainMenu.Hide();
        MainMenu.Show();

        game.Choose("Continue");
        game.RunUntilMenusRest();

        Assert.IsType<MainMenu>(game.TopMenu);
        Assert.Contains("That level cannot be played.", game.VisibleTexts);
    }

    [Fact]
    public void The_volumes_are_in_force_from_the_start()
    {
        // The folder outlives both games, and the first is disposed of before the second starts,
        // so the second knows the volume only from what was stored.
        using var folder = new TempFolder();
        using (var first = TestGame.AtTitle(folder))
        {
            Assert.Equal(1, Host.Preferences.GetFloat(AudioManager.SfxVolumePreference));
            first.Choose("Options");
            first.Click("Audio");
            first.Focus("Music volume");
            first.Press(Key.Left);
            Assert.Equal(0.95f, first.Music.GetParameter(MusicParameters.Volume)!.Value, 3);
        }

        using var second = TestGame.AtTitle(folder);
        Assert.Equal(0.95f, second.Music.GetParameter(MusicParameters.Volume)!.Value, 3);
    }

    [Fact]
    public void A_pause_stops_the_music_and_the_figure_and_the_same_key_resumes()
    {
        using var game = TestGame.Playing(Sketch.Frames("#./S#"));
        game.Back();
        game.RunUntilMenusRest();
        // The beats are counted only once the pause menu is at rest. After that neither the key
        // nor two seconds may add a beat or move the figure from its start at (0, 1, 0).
        int beats = game.Beats;
        game.Press(Key.Right);
        game.RunSeconds(2);
        Assert.Equal(
            (GameState.paused, beats, Vector3.Up),
            (game.Manager.CurrentState, game.Beats, game.Figure.Transform.Position));
        game.AssertTextsFit();

        game.Back();
        // The same step now goes through and takes the figure from x = 0 to 1.
        game.Step(Key.Right);
        Assert.Equal((null, new Vector3(1, 1, 0)), (game.TopMenu, game.Figure.Transform.Position));
    }

    /// <summary>
    /// A level offers both a restart and the way back to the last hub, "other" offers only the
    /// restart, and a hub neither. Quitting to the title works from all three.
    /// </summary>
    [Theory]
    [InlineData("level", true, true)]
    [InlineData("other", true, false)]
    [InlineData("hub", false, false)]
    public void The_pause_menu_offers_what_suits_the_level(string type, bool restart, bool exit)
    {
        using var game = TestGame.Playing(Sketch.Parse($"type {type}\nmap\n S"));
        SaveDataHandler.saveData.lastHubVisitedId = "atrium";
        game.Back();
        game.RunUntilMenusRest();
        Assert.Equal((restart, exit), (game.VisibleTexts.Contains("Restart"), game.VisibleTexts.Contains("Back to the Atrium")));

        game.Choose("Quit to Title");
        game.Choose("Yes");
        game.RunUntilSettled();
        Assert.Equal((GameState.titlescreen, "Continue"), (game.Manager.CurrentState, game.FocusedText));
    }

    [Fact]
    public void The_credits_turn_with_the_accents_and_end_at_the_title()
    {
        using var game = TestGame.Playing(Sketch.Parse("type credits\nmusic 10\nmap\n S"));
        for (int plate = 0; plate < CreditsMenu.Instance!.plates.Length; plate++)
        {
            // The plates must come in the order of the array. A plate that was skipped or came too
            // early would leave this wait unfulfilled.
            game.RunUntil(() => CreditsMenu.Instance.plates[plate].ActiveSelf);
            Assert.Single(CreditsMenu.Instance.plates, each => each.ActiveSelf);
        }

        game.RunUntil(() => game.TopMenu is MainMenu);
        game.RunUntilSettled();
        Assert.Equal(LevelIds.Title, game.Manager.CurrentLevelId);
    }

    [Fact]
    public void An_endless_run_shows_its_own_seed_and_score_until_it_is_left()
    {
        using var game = AtTitleMenu();
        game.AssertTextsFit();
        game.Choose("Extras");
        game.AssertTextsFit();
        game.Choose("Endless");
        game.RunUntilSettled();
        // The steps begin on a beat. Four of them bring the score to 15, and the seed is compared
        // with the running level's own.
        game.RunToNextBeat();
        game.Step(Key.Up, Key.Up, Key.Up, Key.Up);
        Assert.Contains($"(Seed: {game.Level.EndlessModeSeed}) Score: 15 ", game.VisibleTexts);

        game.Back();
        game.Choose("Quit to Title");
        game.Choose("Yes");
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("Score", StringComparison.Ordinal));
    }

    [Fact]
    public void A_speedrun_is_timed_without_its_pauses_and_ends_with_the_runners_name()
    {
        using var game = AtTitleMenu();
        game.Choose("Extras");
        game.Choose("Speedrun");
        var time = SpeedrunTimer.Instance!.m_text;
        game.RunUntilSettled();
        game.Back();
        string paused = time.Text;
        game.RunSeconds(3);
        // The timer is read just after the pause begins, less than ten seconds into the run, and
        // must show the same text three seconds later.
        Assert.Matches(@"^00:0\d\.\d{3}$", paused);
        Assert.Equal(paused, time.Text);
        game.Back();

        foreach (var level in Sheets.Campaign.GetLevels())
        {
            game.RunUntilSettled();
            Assert.Equal(level.id, game.Manager.CurrentLevelId);
            var exit = game.Level.Object.GetInChildren<LevelFinishTrigger>(includeInactive: true)!;
            // Raising the exit's signal stands in for walking to it. The next pass then expects
            // the next level of the campaign, and after the last one the name is asked for.
            LevelFinishTrigger.OnLevelFinishTrigger.Raise(level.id, exit);
        }

        Assert.IsType<TextInputMenu>(game.TopMenu);
        Assert.False(SpeedrunTimer.Instance.Object.ActiveSelf);
    }

    /// <summary>
    /// The prompt about controllers does not come up in every case, so it is dismissed only when it
    /// is there.
    /// </summary>
    private static TestGame AtTitleMenu()
    {
        var game = TestGame.AtTitle();
        if (game.TopMenu is ControllerDetectionPrompt)
            game.Press(Key.Space);

        game.RunUntilMenusRest();
        return game;
    }
}
