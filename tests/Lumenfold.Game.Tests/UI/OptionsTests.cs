/*
 * Works the options menu with keys and clicks and checks both what takes effect and what is stored
 * in the preferences. The constructor opens the options from the pause menu, so each test begins
 * there with a level behind it. Some values are read when the menu opens, which is why tests that
 * change a flag, the window or the game state first leave the menu and then show it again. Video
 * settings take a longer path than the other rows: they are changed, applied, and then confirmed
 * or taken back.
 */
namespace Lumenfold.Game.Tests;

public sealed class OptionsTests : MenuFixture
{
    /// <summary>
    /// Back during play brings up the pause menu, and the options are chosen from there.
    /// </summary>
    public OptionsTests()
    {
        Game.Back();
        Game.Choose("Options");
    }

    /// <summary>
    /// Width, full screen and anti-aliasing, in that order, so Item3 in the tests below is the
    /// anti-aliasing.
    /// </summary>
    private static (int, bool, bool) Screen =>
        (Host.Display.Width, Host.Display.Fullscreen, Camera.Main!.PostProcessing!.AntiAliasing);

    [Fact]
    public void Every_tab_fits_and_every_control_can_be_reached_with_the_keys()
    {
        // Free tempo is locked without this flag, and the menu has to be reopened before its row
        // takes notice of it.
        SaveDataHandler.saveData.SetFlag(GameplayFlag.TempoModeUnlocked);
        Game.Back();
        OptionsMenu.Show();
        var tabs = Game.TopMenu!.Object.GetInChildren<TabBar>()!;
        foreach (var (_, page) in tabs.tabs)
        {
            Game.AssertTextsFit();
            Assert.True(page.ActiveSelf);
            foreach (var control in page.GetAllInChildren<Selectable>().Where(control => control.CanTakeFocus))
                Game.Focus(control.Object.Name);

            // These two presses must lead from the last control to the next tab, because the next
            // pass expects that tab's page to be active already.
            Game.Press(Key.Down);
            Game.Press(Key.Right);
        }
    }

    [Fact]
    public void Left_and_right_turn_the_page_from_every_row_that_has_no_use_for_them()
    {
        var tabs = Game.TopMenu!.Object.GetInChildren<TabBar>()!;
        Game.RunUntilMenusRest();
        Assert.Contains("Page", Game.VisibleTexts);
        Game.Focus("Controls");
        // "Controls" is a plain button with no use for Right, so the page turns and the focus goes
        // to the new page's first row.
        Game.Press(Key.Right);
        Assert.Equal((1, "Resolution"), (tabs.Current, Game.FocusedText));

        // The resolution's stepper keeps left and right, and so do the two toggles of a pair between them.
        string resolution = OptionsMenu.Instance!.resolutionText.Text;
        Game.Press(Key.Right);
        Assert.Equal(1, tabs.Current);
        Assert.NotEqual(resolution, OptionsMenu.Instance.resolutionText.Text);
        Game.Focus("Full screen");
        // Right first moves from one toggle of the pair to the other. Only the next press, from
        // the right-hand toggle, turns the page.
        Game.Press(Key.Right);
        Assert.Equal((1, "Anti-aliasing"), (tabs.Current, Game.FocusedText));
        Game.Press(Key.Right);
        Assert.Equal((2, "Music volume"), (tabs.Current, Game.FocusedText));
        // The volume slider uses Left for itself, so the page stays.
        Game.Press(Key.Left);
        Assert.Equal(2, tabs.Current);

        // Round the ends, and not out of an open list.
        Game.Focus("Click mode");
        Game.Press(Key.Right);
        Assert.Equal((3, "Colours"), (tabs.Current, Game.FocusedText));
        // Enter opens the list of colours, which keeps Right from turning the page. The second
        // Enter closes it, and Right then goes from the last page, 3, round to 0.
        Game.Press(Key.Enter);
        Game.Press(Key.Right);
        Assert.Equal(3, tabs.Current);
        Game.Press(Key.Enter);
        Game.Press(Key.Right);
        Assert.Equal((0, "Language"), (tabs.Current, Game.FocusedText));
    }

    [Fact]
    public void The_controls_open_over_the_options_and_give_their_camera_back()
    {
        Game.Choose("Controls");
        Game.RunUntilMenusRest();
        // The controls hide the options beneath them. After Back, the options are visible again
        // with the focus on the button that led away.
        Assert.DoesNotContain("Language", Game.VisibleTexts);

        Game.Back();
        Game.RunUntilMenusRest();

        Assert.Contains("Language", Game.VisibleTexts);
        Assert.Equal("Controls", Game.FocusedText);
    }

    [Fact]
    public void Applied_video_settings_are_taken_back_unless_confirmed()
    {
        var before = Screen;
        Game.Click("Video");
        ChangeAndApply();
        Assert.Equal((960, true, !before.Item3), Screen);

        // Nobody answers the question, so within five seconds the screen, the resolution's text
        // and the GIF recorder are all back as they were.
        Game.RunSeconds(5);
        Assert.Equal(before, Screen);
        Assert.Equal("1280x720 (60Hz)", OptionsMenu.Instance!.resolutionText.Text);
        Assert.True(Host.Scenes.Find<RecordAndSaveGif>()!.Enabled);

        ChangeAndApply();
        Game.Choose("Yes");
        // Six seconds outlast the time after which unconfirmed settings would have been taken
        // back.
        Game.RunSeconds(6);
        Assert.Equal((960, true, !before.Item3), Screen);
        // A new Preferences object reads the user's folder afresh, so this checks what was written
        // there. The fallback of -1 would give away a missing entry.
        Assert.Equal(before.Item3 ? 0 : 1, new Preferences(Host.UserFolder).GetInt("antiAliasing", -1));

        // The display is moved off the confirmed settings by hand, so that only Restore can bring
        // them back from the preferences.
        Host.Display.Resize(1280, 720);
        Host.Display.Fullscreen = false;
        ScreenSettings.Restore();
        Assert.Equal((960, true, !before.Item3), Screen);

        void ChangeAndApply()
        {
            // Two steps to the right lead from 1280 to 960 wide. The toggles flip on each call, so
            // a second call makes the same change only if the first was fully taken back.
            Game.Focus("Resolution");
            Game.Press(Key.Right);
            Game.Press(Key.Right);
            Game.Choose("Full screen");
            Game.Choose("Anti-aliasing");
            Game.Choose("MENU_OPTION_GIFBUFFER");
            Game.Choose("MENU_OPTION_APPLY");
        }
    }

    [Fact]
    public void A_window_of_its_own_size_keeps_it_when_something_else_is_applied()
    {
        Game.Back();
        // The size is changed while the options are closed, so the menu opens with a size that is
        // none of its own. Applying without touching the resolution must leave it alone.
        Host.Display.Resize(1111, 777);
        OptionsMenu.Show();

        Game.Click("Video");
        Game.Choose("MENU_OPTION_APPLY");

        Assert.Equal(1111, Host.Display.Width);
    }

    [Fact]
    public void The_rows_follow_the_window_and_only_a_row_that_was_changed_is_applied()
    {
        Game.Click("Video");
        Game.Choose("Full screen");
        Game.Choose("MENU_OPTION_APPLY");
        Game.Choose("Yes");
        // Only full screen was changed, so the width stays at 1280 instead of being set again from
        // the resolution's row.
        Assert.Equal((1280, true), (Host.Display.Width, Host.Display.Fullscreen));

        // Full screen covers the desktop, which is larger than the window was.
        Host.Display.Resize(1920, 1080);
        Game.RunFrames();
        Assert.Equal("1920x1080 (60Hz)", OptionsMenu.Instance!.resolutionText.Text);

        Host.Display.Resize(3840, 2160);
        // The resolution's row was not touched, so applying the anti-aliasing must not bring back
        // the 1920 that the row showed before the resize.
        Game.Choose("Anti-aliasing");
        Game.Choose("MENU_OPTION_APPLY");
        Game.Choose("Yes");
        Assert.Equal((3840, true), (Host.Display.Width, Host.Display.Fullscreen));
        Assert.Equal("3840x2160 (60Hz)", OptionsMenu.Instance.resolutionText.Text);

        // One step down from 3840 gives 1920. Now the row itself was changed, and its size is
        // applied.
        Game.Focus("Resolution");
        Game.Press(Key.Left);
        Game.Choose("MENU_OPTION_APPLY");
        Assert.Equal(1920, Host.Display.Width);
    }

    [Fact]
    public void A_stored_size_comes_back_only_where_its_mode_offers_it()
    {
        var display = Game.Headless.Display;
        (display.WindowSizes, display.FullscreenModes) = ([new(960, 540, 60), new(1280, 720, 60)], [new(1920, 1080, 60)]);
        // 1920x1080 is offered only for full screen. Restoring it as a window leaves the width at
        // 1280, and restoring it as full screen applies it.
        Host.Preferences.SetInt("ScreenWidth", 1920);
        Host.Preferences.SetInt("ScreenHeight", 1080);

        Host.Preferences.SetInt("ScreenFullscreen", 0);
        ScreenSettings.Restore();
        Assert.Equal((1280, false), (display.Width, display.Fullscreen));

        Host.Preferences.SetInt("ScreenFullscreen", 1);
        ScreenSettings.Restore();
        Assert.Equal((1920, true), (display.Width, display.Fullscreen));
    }

    /// <summary>
    /// The video rows must switch on an effect of the camera. For the rows of the other tab the
    /// same check expects all three effects to be off, so it also catches a toggle wired to the
    /// wrong setting.
    /// </summary>
    [Theory]
    [InlineData("Video", "Ambient occlusion", "ambientOcclusion")]
    [InlineData("Video", "Bloom", "bloom")]
    [InlineData("Video", "Motion blur", "motionBlur")]
    [InlineData("Assist", "Static background", "a11y_staticbg")]
    [InlineData("Assist", "Fixed speed", "FixedPlayerSpeed")]
    public void A_toggle_is_stored_and_acts_at_once(string tab, string option, string preference)
    {
        Game.Click(tab);
        Game.Focus(option);
        Game.Click(option);

        var effects = Camera.Main!.PostProcessing!;
        Assert.Equal(1, Host.Preferences.GetInt(preference));
        Assert.Equal(tab == "Video", effects.AmbientOcclusion || effects.Bloom || effects.MotionBlur);
    }

    [Fact]
    public void Sliders_and_lists_store_what_they_show_and_the_input_margin_must_be_entered_first()
    {
        Game.Click("Audio");
        Game.Focus("Effects volume");
        Game.Press(Key.Left);
        // One step to the left takes 0.05 off the full volume of 1, which the row shows as 95%.
        Assert.Equal(0.95f, Host.Preferences.GetFloat("AudioSfxVolume"), tolerance: 0.001f);
        Assert.Contains("95%", Game.VisibleTexts);

        Game.Click("Assist");
        Game.Choose("Colours");
        Game.AssertTextsFit();
        Game.Choose("Tritanopia");
        Assert.Equal(3, Host.Preferences.GetInt("a11y_overridepalette"));

        Game.Focus("Input margin");
        // This press comes before the row has been entered and must not count. Choosing the row
        // brings up a question, and only after its OK do Left and Right reach the value.
        Game.Press(Key.Right);
        Game.Choose("Input margin");
        Game.Choose("OK");
        Game.Press(Key.Right);
        Game.Press(Key.Down);
        Game.Press(Key.Up);
        Game.Press(Key.Right);
        Assert.Equal(1.1f, Host.Preferences.GetFloat("a11y_inputmargin"), tolerance: 0.001f);
    }

    [Fact]
    public void A_calibration_needs_the_music_shows_its_result_and_stores_nothing_when_it_is_left()
    {
        Game.Click("Audio");
        // Opened from a paused level, the calibration does not start. Below, setting the title
        // state by hand and reopening the options is enough to let it.
        Game.Click("Video latency");
        Assert.False(CalibrationMenu.IsOpen);

        Game.Back();
        Game.Manager.CurrentState = GameManager.GameState.titlescreen;
        OptionsMenu.Show();
        Game.Choose("Video latency");
        Game.AssertTextsFit();
        Game.Step(Key.Up, Key.Up);
        // Calibrating the picture turns the music's volume to 0. Leaving early must bring it back
        // to 1 and count no calibration.
        Assert.Equal(0, Game.Music.GetParameter(MusicParameters.Volume));
        Game.Back();
        Assert.Equal((1, 0), (Game.Music.GetParameter(MusicParameters.Volume), Host.Preferences.GetInt("CalibrationCount")));

        Game.Choose("Audio latency");
        // Each press comes equally late after its beat, so the measured delay is steady and ends
        // as one value in the row, +50 ms.
        for (int beat = 0; beat < 20; beat++)
        {
            Game.RunToNextBeat();
            Game.RunFrames(2);
            Game.Press(Key.Down);
        }

        Game.RunFrames(2);
        Assert.Equal("Audio latency", Game.FocusedText);
        Assert.Contains("+50 ms", Game.VisibleTexts);
    }

    [Fact]
    public void Free_tempo_is_locked_until_earned_and_switching_it_off_resets_the_tempo()
    {
        // Without the flag the click has no effect and the preference stays at 0.
        Game.Click("Free tempo");
        Assert.Equal(0, Host.Preferences.GetInt("GameplayFreeTempoMode"));

        Game.Click("Back");
        SaveDataHandler.saveData.SetFlag(GameplayFlag.TempoModeUnlocked);
        OptionsMenu.Show();
        Game.Choose("Free tempo");
        Assert.Equal(1, Host.Preferences.GetInt("GameplayFreeTempoMode"));

        // The tempo is moved off 100 percent first, since otherwise the reset by the second choice
        // would not show.
        Game.Music.Faster();
        Game.Choose("Free tempo");
        Assert.Equal(100, Game.Music.BPMPercent);
    }
}
