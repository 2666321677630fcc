/*
 * Checks how players get and change their controls: the first prompt, pausing by gamepad, keyboard
 * layouts, gamepad assignment, remapping and the key hints. Most tests play the small Floor level
 * and go through the real menus. InControls and OpenControls lead from play into the controls
 * menu, and Resume leads back and tells where the figure stands. The local Tap presses a gamepad
 * button and gives the game half a second to react, so state can be read straight after it.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Game.Tests;

public sealed class ControlsMenuTests
{
    /// <summary>
    /// The start has floor on all four sides and a second cell to its right, enough for the steps
    /// taken in these tests.
    /// </summary>
    private static readonly LevelData Floor = Sketch.Parse("map\n  # # # #\n  # S # #\n  # # # #");

    [Theory]
    [InlineData("Enter")]
    [InlineData("Escape")]
    [InlineData("click")]
    [InlineData("finger")]
    [InlineData("gamepad")]
    public void Any_press_answers_the_first_prompt_and_does_nothing_else(string answer)
    {
        using var game = TestGame.AtPrompt();
        var devices = game.Headless.Input;
        var pad = devices.PlugGamepad();
        game.AssertTextsFit();
        Assert.IsType<ControllerDetectionPrompt>(game.TopMenu);

        // The inputs are held where possible, not tapped, so that a press which leaked through to
        // the main menu would have time to act there. A swipe that ends where it began is a
        // finger's touch.
        if (answer == "click")
            devices.Click(new Vector2(200, 360));
        else if (answer == "finger")
            devices.Swipe(new Vector2(200, 360), new Vector2(200, 360));
        else if (answer == "gamepad")
            pad.Hold(GamepadElement.South);
        else
            devices.Hold(Enum.Parse<Key>(answer));

        game.RunSeconds(1);
        Assert.IsType<MainMenu>(Assert.Single(MenuManager.Instance.Menus));
        Assert.Equal(GameManager.GameState.titlescreen, game.Manager.CurrentState);
        // Whichever device answers, player 0 keeps the keyboard with layout 0.
        Assert.Equal((true, 0), (Host.Input.Players[0].HasKeyboard, Host.Input.Players[0].KeyboardLayout));
    }

    [Fact]
    public void Start_on_a_players_pad_pauses_and_resumes_but_the_cancel_button_only_works_in_menus()
    {
        using var game = TestGame.Playing(Floor);
        var pad = game.Headless.Input.PlugGamepad();

        // Four players hold a pad each, and the fifth is nobody's.
        var spare = Enumerable.Range(0, 4).Select(_ => game.Headless.Input.PlugGamepad()).ToList()[^1];
        Tap(game, spare, GamepadElement.Start);
        Assert.False(game.Manager.IsPaused);

        GamepadElement[] presses =
            [GamepadElement.East, GamepadElement.Start, GamepadElement.East, GamepadElement.Start, GamepadElement.Start];
        // The query is lazy: the buttons are pressed one by one when ToList runs in the assertion.
        // East does nothing in play, but closes the pause menu that Start opened.
        var paused = presses.Select(button =>
        {
            Tap(game, pad, button);
            return game.Manager.IsPaused;
        });

        Assert.Equal([false, true, false, true, false], paused.ToList());
    }

    [Fact]
    public void Choosing_a_layout_that_is_taken_swaps_it()
    {
        using var game = InControls();
        game.AssertTextsFit();

        game.Choose("Keyboard");
        game.Choose("IJKL");
        // Player 0 takes layout 1 and player 1 gets layout 0 in exchange, while player 2 keeps its
        // own.
        Assert.Equal([1, 0, 2], Host.Input.Players.Take(3).Select(player => player.KeyboardLayout));

        var start = Resume(game);
        game.Step(Key.Right, Key.I);
        Assert.Equal(start + Vector3.Forward, game.FigureCell);
    }

    [Fact]
    public void The_assignment_prompt_takes_only_a_gamepad_and_remapping_is_offered_only_with_one()
    {
        using var game = InControls();
        var pad = game.Headless.Input.PlugGamepad("Blue pad");
        game.Click("Player 1");
        // Player 1 has no gamepad yet, so the click must leave the controls menu on top.
        game.Click("CONTROLS_REMAP");
        Assert.IsType<ControlsMenu>(game.TopMenu);

        game.Choose("CONTROLS_ASSIGN");
        // A key is no answer to the prompt, and going back leaves the player without a gamepad.
        game.Press(Key.X);
        game.AssertTextsFit();
        game.Back();
        Assert.Null(Host.Input.Players[1].Gamepad);

        game.Choose("CONTROLS_ASSIGN");
        Tap(game, pad, GamepadElement.South);
        // The gamepad belongs to player 1 alone, who keeps the keyboard beside it.
        Assert.Equal([null, "Blue pad"], Host.Input.Players.Take(2).Select(player => player.Gamepad?.Name));
        Assert.True(Host.Input.Players[1].HasKeyboard);
        Assert.Contains("Blue pad", game.VisibleTexts);
        game.AssertTextsFit();

        game.Choose("CONTROLS_REMAP");
        Assert.IsType<ReassignInputMenu>(game.TopMenu);
        // Losing the gamepad in the middle of remapping has to close that menu, as there is
        // nothing left to listen to.
        pad.Unplug();
        game.RunFrames(2);
        Assert.IsType<ControlsMenu>(game.TopMenu);
        Assert.DoesNotContain("Blue pad", game.VisibleTexts);
        game.Focus("Keyboard");
    }

    [Fact]
    public void A_remapped_gamepad_survives_a_restart_until_it_is_reset()
    {
        using var folder = new TempFolder();
        using (var first = InControls(folder))
        {
            var pad = first.Headless.Input.PlugGamepad();
            first.Choose("CONTROLS_REMAP");
            // The wait shows that an unanswered question stays: the loop below still finds "Left"
            // first.
            first.RunSeconds(6);
            first.AssertTextsFit();

            // Among them the buttons that otherwise cancel, confirm, drop out, and step the opposite way.
            (string Question, GamepadElement Answer)[] dialogue =
            [
                ("Left", GamepadElement.East), ("Right", GamepadElement.North),
                ("Down", GamepadElement.DPadUp), ("Up", GamepadElement.South),
            ];
            foreach (var (question, answer) in dialogue)
            {
                Assert.Equal(question, ReassignInputMenu.Instance!.textComponent.Text);
                Tap(first, pad, answer);
            }

            Assert.IsType<ControlsMenu>(first.TopMenu);
            // East now moves left in play, yet it still cancels in menus.
            Tap(first, pad, GamepadElement.East);
            Assert.False(ControlsMenu.IsOpen);
        }

        // A new game on the same folder, so the mapping can only come from what was stored.
        using var game = TestGame.Playing(Floor.id, folder, others: Floor);
        var gamepad = game.Headless.Input.PlugGamepad();
        var start = game.FigureCell;
        Tap(game, gamepad, GamepadElement.North);
        Tap(game, gamepad, GamepadElement.DPadUp);
        // North was given to right and the d-pad's up to down, hence one cell right and one back.
        Assert.Equal(start + Vector3.Right + Vector3.Back, game.FigureCell);

        OpenControls(game);
        game.Choose("CONTROLS_RESTORE");
        Resume(game);
        Tap(game, gamepad, GamepadElement.DPadUp);
        // After the reset the d-pad's up goes forward again, which undoes the step back and leaves
        // only the one to the right.
        Assert.Equal(start + Vector3.Right, game.FigureCell);
    }

    [Fact]
    public void An_idle_figure_shows_its_own_players_keys_then_their_buttons_until_it_steps()
    {
        using var game = TestGame.Playing(Floor);
        game.Headless.Input.PlugGamepad();
        var pad = game.Headless.Input.PlugGamepad(style: GamepadStyle.Shapes);
        game.Press(Key.H);
        game.RunFrames();
        // H comes first, so that a second player is there when player 0 goes. The hint must then
        // show J, from the second player's layout, for left.
        PlayerManager.Instance.RemovePlayer(0);
        game.RunSeconds(23);

        var hint = Host.Scenes.Find<InputDirectionUI>()!;
        Assert.Equal(KeyGlyphs.Of(Key.J), hint.textLeft.imageElement.Sprite);

        // West does not step, so the hint stays, but it changes to gamepad buttons in the style of
        // this player's own pad. Asking for keyboard keys only still gives I.
        Tap(game, pad, GamepadElement.West);
        Assert.Equal(KeyGlyphs.Of(GamepadElement.DPadUp, GamepadStyle.Shapes), hint.textUp.imageElement.Sprite);
        Assert.Equal(
            KeyGlyphs.Of(Key.I), MenuManager.Instance.GetSpriteByAction(1, 5, "Move Forward", false, showKeyboardKeysOnly: true));

        Tap(game, pad, GamepadElement.DPadRight);
        game.RunBeats(2);
        Assert.Null(Host.Scenes.Find<InputDirectionUI>());
    }

    [Fact]
    public void Each_key_has_its_own_picture_and_a_number_that_names_no_key_has_none()
    {
        using var game = TestGame.Playing(Floor);
        var map = MenuManager.Instance.keyboardIconMap!;
        // None and Other stand for no particular key and are left out here; they are checked below
        // to have no picture.
        foreach (var key in Enum.GetValues<Key>().Where(key => key is not (Key.None or Key.Other)))
            Assert.Equal(KeyGlyphs.Of(key), map.GetIcon(key));

        // A missing binding asks for element -1.
        Assert.All([Key.None, Key.Other, (Key)(-1), (Key)1000], key => Assert.Null(map.GetIcon(key)));
    }

    private static TestGame InControls(TempFolder? folder = null) =>
        OpenControls(TestGame.Playing(Floor.id, folder, others: Floor));

    private static TestGame OpenControls(TestGame game)
    {
        // Going back during play opens the pause menu, which holds the entry for the controls.
        game.Back();
        game.Choose("MENU_CONTROLS");
        return game;
    }

    /// <returns>Where the figure stands.</returns>
    private static Vector3 Resume(TestGame game)
    {
        // The first step back closes the controls and the second the pause menu. Play may not go
        // on at once, so the position is read only after the wait.
        game.Back();
        game.Back();
        game.RunUntil(() => game.Manager.IsPlaying);
        return game.FigureCell;
    }

    private static void Tap(TestGame game, HeadlessGamepad pad, GamepadElement button)
    {
        pad.Tap(button);
        game.RunSeconds(0.5);
    }
}
