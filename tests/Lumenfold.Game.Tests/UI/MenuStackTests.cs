/*
 * Drives the menu stack through Open, Show, Hide, Close and the back action, and checks which menu
 * is on top, which ones are dimmed or locked and where the focus lands. The fixture's Open spawns
 * a menu under the menu manager before it opens it, so a menu type can be shown only after that.
 * Menus opened without controls get two buttons named after their type, and the tests use those
 * texts to set and read the focus.
 */
namespace Lumenfold.Game.Tests;

public sealed class MenuStackTests : MenuFixture
{
    [Fact]
    public void A_menu_dims_and_locks_only_the_one_beneath_and_gives_its_focus_back()
    {
        var first = Open(new First());
        Game.Focus("First 2");
        var second = Open(new Second { alphaMenuUnderneath = 0.5f, showCursor = false });
        Game.Focus("Second 2");
        // Third's 0.2 falls on Second alone. First keeps the 0.5 that Second gave it, so the
        // values are neither multiplied nor passed down the stack.
        Open(new Third { alphaMenuUnderneath = 0.2f });
        Assert.Equal([(0.5f, false), (0.2f, false)], [Look(first), Look(second)]);

        Game.Back();
        Assert.Equal([(0.5f, false), (1, true)], [Look(first), Look(second)]);
        Assert.Equal(("Second 2", false), (Game.FocusedText, Host.Display.CursorVisible));

        Game.Back();
        Assert.Equal(("First 2", true), (Game.FocusedText, Host.Display.CursorVisible));

        static (float, bool) Look(Menu menu) =>
            (menu.Object.Require<CanvasGroup>().Alpha, menu.Object.Require<CanvasGroup>().Interactable);
    }

    [Fact]
    public void The_focus_comes_back_from_a_menu_that_does_not_dim_and_moves_on_from_a_control_that_goes()
    {
        var first = Open(new First());
        Game.Focus("First 2");
        Game.RunFrames();
        // First stays interactable here, so its focus must come back without the menu having been
        // locked and unlocked.
        Open(new Second { disableMenusUnderneath = false });
        Game.RunFrames();
        Assert.True(first.Object.Require<CanvasGroup>().Interactable);

        Game.Back();
        Assert.Equal("First 2", Game.FocusedText);

        // The focused button is destroyed while its menu stays open, and the next frame must find
        // the button that is left.
        Host.Selection.Selected!.DestroyNow();
        Game.RunFrames();
        Assert.Equal("First 1", Game.FocusedText);
    }

    [Fact]
    public void A_menu_that_is_opened_twice_is_on_the_stack_once()
    {
        int openings = 0;
        MenuManager.OnMenuOpened.Add((_, _) => openings++);
        Open(new First());
        Game.Focus("First 2");

        // Showing a menu that is already open raises no second event, adds no second entry and
        // leaves the focus on the second button.
        First.Show();

        Assert.Equal((1, 1, "First 2"), (openings, MenuManager.Instance.Menus.Count, Game.FocusedText));
    }

    [Fact]
    public void Only_the_top_menu_can_be_closed()
    {
        First.Hide();
        First.Close();
        Game.Log.ExpectError("No menu of type First currently opened");

        Open(new First());
        // The close is still pending when Second opens, so it falls due while First is no longer
        // on top and is refused.
        First.CloseDelayed(2);
        Game.RunFrames();
        Open(new Second());
        Game.RunFrames();
        Game.Log.ExpectError("First cannot be closed because it is not on top of stack");

        // Closing from the top down empties the stack, so the extra Close reports an empty stack
        // and not a wrong order.
        Second.Hide();
        First.Hide();
        First.Close();
        Game.Log.ExpectError("First cannot be closed because menu stack is empty");
        // No Third was spawned in this test, so Show has nothing to open and throws, with the
        // type's name in the message.
        Assert.Contains("Third", Assert.Throws<InvalidOperationException>(Third.Show).Message);
    }

    [Fact]
    public void Two_devices_pressing_back_in_one_frame_close_one_menu()
    {
        var pad = Game.Headless.Input.PlugGamepad();
        Open(new First());
        Open(new Second());
        Game.RunFrames();

        pad.Tap(GamepadElement.East);
        Game.Back();

        Assert.IsType<First>(Game.TopMenu);
    }

    [Fact]
    public void The_press_that_closes_a_prompt_does_not_act_on_the_menu_beneath()
    {
        int clicks = 0;
        Open(new First(), Kit.Button("One", () => clicks++), Kit.Button("Two"));
        Open(new AnyKeyPrompt());

        foreach (var key in (Key[])[Key.Enter, Key.Down, Key.Escape])
        {
            // On the first pass the prompt is already open. Later passes reopen the one that the
            // previous key closed.
            AnyKeyPrompt.Show();
            Game.RunFrames();
            // The key stays down for 0.4 seconds after the prompt has seen it. If it got through
            // to First, Enter would raise clicks, Down would move the focus to "Two" and Escape
            // would close the menu.
            Game.Headless.Input.Hold(key);
            Game.RunSeconds(0.4);
            Game.Headless.Input.Release(key);
            Assert.Equal((0, "One", true), (clicks, Game.FocusedText, Game.TopMenu is First));
        }
    }

    [Fact]
    public void Preloading_makes_a_menu_and_tells_nobody()
    {
        MenuManager.OnMenuOpened.Add((menu, _) => Assert.Fail($"{menu} was announced"));

        MenuManager.Instance.GetTemplate<OptionsMenu>().PreLoad();

        Assert.NotNull(OptionsMenu.Instance);
        Assert.False(OptionsMenu.IsOpen);
    }

    private sealed class AnyKeyPrompt : SimpleMenu<AnyKeyPrompt>
    {
        /// <summary>
        /// The empty override keeps the back action from closing the prompt, which leaves OnFrame
        /// to close it on any key, Escape included.
        /// </summary>
        public override void OnBackPressed()
        {
        }

        protected override void OnFrame()
        {
            if (Host.Input.Keyboard.AnyButtonPressed)
                Hide();
        }
    }
}
