/*
 * Drives the yes-no question, the text dialog and the warning toggle with keys, pointer and
 * gamepad. The callbacks of the dialogs write into the shared answers list, so its content shows
 * which callback ran, how often and in what order. Ask records "yes" or "no", and the text dialog
 * adds the confirmed name.
 */
using static Lumenfold.Engine.Input.GamepadElement;

namespace Lumenfold.Game.Tests;

public sealed class DialogTests : MenuFixture
{
    private readonly List<string> answers = [];

    [Fact]
    public void A_question_waits_for_its_answer_whose_call_back_may_ask_the_next()
    {
        // The confirm callback opens the second question while the first is being answered, so
        // closing the first must not take the second with it. With selectConfirm false the focus
        // starts on "No".
        YesNoMenu.Show(() => Ask("Second?", confirmOnly: true), "First?", selectConfirm: false);
        Game.RunSeconds(10);
        Assert.Equal("No", Game.FocusedText);
        Game.AssertTextsFit();

        Game.Choose("Yes");
        Assert.Equal(["Second?", "OK"], Game.VisibleTexts);

        // Going back counts as "no", even in a dialog that offers nothing but "OK".
        Game.Back();
        Assert.Equal(["no"], answers);
        Assert.Null(Game.TopMenu);
    }

    [Fact]
    public void A_new_question_does_not_inherit_the_time_limit_of_the_one_it_replaces()
    {
        Ask("Hurry?", timer: 1);
        Ask("At leisure?");
        // Two seconds outlast the one-second limit of the replaced question. Had that limit
        // survived, the second question could not be relied on to be there for the click.
        Game.RunSeconds(2);

        Game.Click("Yes");

        Assert.Equal(["yes"], answers);
    }

    [Fact]
    public void The_text_dialog_refuses_an_empty_name_takes_a_typed_one_with_enter_and_its_letters_move_no_figure()
    {
        var cell = Game.FigureCell;
        TextInputMenu.Show("", answers.Add);
        Game.AssertTextsFit();
        Game.Press(Key.Enter);
        Game.Press(Key.Enter);
        Assert.True(TextInputMenu.IsOpen);

        Game.Headless.Input.Type("dad was ひ");
        // The arrow key and the typed letters both belong to the dialog while it is open. The beat
        // that follows gives the figure time to move if any of them got through.
        Game.Press(Key.Right);
        Game.RunBeats(1);
        Assert.Empty(answers);
        Game.Press(Key.Enter);

        Assert.False(TextInputMenu.IsOpen);
        Assert.Equal(["dad was ひ"], answers);
        Assert.Equal((cell, 1, false), (Game.FigureCell, Game.Manager.CurrentPlayerCount, Host.Input.Keyboard.TextEntry));
    }

    [Fact]
    public void A_suggested_name_is_selected_so_that_the_first_key_replaces_it_and_a_confirmation_keeps_it()
    {
        TextInputMenu.Show("Playlist Name", answers.Add);
        Assert.True(TextInputMenu.Instance!.inputField.IsAllSelected);
        Type("Peer List");
        Game.Press(Key.Enter);

        TextInputMenu.Show("Playlist Name", answers.Add);
        Game.Press(Key.Enter);

        // A deletion clears the whole suggestion, and an empty name is not taken.
        TextInputMenu.Show("Playlist Name", answers.Add);
        Game.Press(Key.Backspace);
        Game.Press(Key.Enter);
        Assert.True(TextInputMenu.IsOpen);
        Type("x");
        Game.Press(Key.Enter);

        Assert.Equal(["Peer List", "Playlist Name", "x"], answers);
    }

    [Fact]
    public void A_gamepad_alone_spells_a_name()
    {
        var pad = Game.Headless.Input.PlugGamepad();
        TextInputMenu.Show("ひ", answers.Add);
        GamepadElement[] presses =
            [DPadLeft, DPadLeft, DPadDown, DPadDown, DPadRight, DPadUp, DPadRight, DPadRight, South, South];
        // The presses form one sequence in which each depends on where the last one left off.
        // Frames run around every tap so that repeated ones, such as the two South at the end,
        // count separately.
        foreach (var press in presses)
        {
            Game.RunFrames(2);
            pad.Tap(press);
            Game.RunFrames();
        }

        Assert.Equal(["B Aa"], answers);
    }

    [Fact]
    public void A_warning_toggle_asks_only_before_a_key_switches_it_on()
    {
        var toggle = new WarningToggle { WarningPopupID = "Sure?" };
        Open(new First(), Kit.Toggle("Risk", toggle));

        Game.Choose("Risk");
        // Enter takes the answer that has the focus, which leaves the toggle off, so a hasty
        // second press does not accept the risk.
        Game.Press(Key.Enter);
        Assert.False(toggle.IsOn);

        Game.Choose("Risk");
        Game.Choose("Yes");
        Assert.True(toggle.IsOn);

        Game.Choose("Risk");
        Assert.False(toggle.IsOn);

        // A click switches the toggle on at once, without the question that the keys bring up.
        Game.Click("Risk");
        Assert.True(toggle.IsOn);
    }

    private void Type(string text)
    {
        Game.Headless.Input.Type(text);
        Game.RunFrames(2);
    }

    private void Ask(string question, float timer = 0, bool confirmOnly = false) =>
        YesNoMenu.Show(() => answers.Add("yes"), question, () => answers.Add("no"), timer, confirmOnly: confirmOnly);
}
