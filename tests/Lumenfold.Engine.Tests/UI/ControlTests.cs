/*
 * Drives the toolkit's controls through simulated keys, gamepad, mouse and touch, and checks
 * focus, values and text. A test builds its controls, spawns them on a canvas with Show, sends
 * input through the fixture's helpers and then reads the controls' state. Input takes effect only
 * as frames run, so a test that calls Input directly must run frames itself before it asserts.
 * Positions in pixels rely on a picture of 1280 by 720, in which a lone element is centred on
 * (640, 360).
 */
namespace Lumenfold.Engine.Tests;

public sealed class ControlTests : ToolkitFixture
{
    [Fact]
    public void The_focus_skips_what_cannot_be_used_and_goes_round_from_the_bottom_to_the_top()
    {
        Button[] buttons = [new(), new() { Interactable = false }, new(), new()];
        // Buttons 2 and 3 share the bottom row. Down from 0 passes the disabled 1 and lands on 2,
        // Right goes to 3 and then stays there, Down goes round to 0, and Up from 0 goes round to
        // 2.
        var pair = Group(Flow.Row, 200, Cell(buttons[2]), Cell(buttons[3]));
        Show(Group(Flow.Column, 200, Cell(buttons[0]), Cell(buttons[1]), pair));
        buttons[0].Select();

        // The query is lazy: the keys are pressed while Assert.Equal walks it, so nothing that
        // changes the focus may come in between.
        var visited = new[] { Key.Down, Key.Right, Key.Right, Key.Down, Key.Up }.Select(key =>
        {
            Press(key);
            return Array.FindIndex(buttons, button => button.IsSelected);
        });

        Assert.Equal([2, 3, 3, 0, 2], visited);
    }

    [Fact]
    public void Key_gamepad_click_and_tap_each_submit_once_unless_a_group_locks_the_control()
    {
        int clicks = 0;
        var group = new CanvasGroup();
        Show(Cell(new Button()).With(group).As(out var button));
        button.Require<Button>().Clicked.Add(() => clicks++);
        var pad = Input.PlugGamepad();

        UseEveryDevice();
        // One click for each of mouse, Enter, gamepad and touch. The locked pass below must leave
        // the count at 4.
        Assert.Equal(4, clicks);

        group.Interactable = false;
        UseEveryDevice();
        Assert.Equal(4, clicks);

        void UseEveryDevice()
        {
            Click(new Vector2(640, 360));
            Press(Key.Enter);
            pad.Tap(GamepadElement.South);
            RunFrames(2);
            // A swipe of one pixel is short enough to count as a tap.
            Input.Swipe(new Vector2(640, 360), new Vector2(641, 360));
            RunFrames(4);
        }
    }

    [Fact]
    public void A_held_direction_repeats_until_the_input_is_spent()
    {
        var slider = new Slider { Max = 100, Step = 1 };
        Show(Cell(slider));
        slider.Select();
        Input.Hold(Key.Right);
        RunSeconds(0.6);
        float reached = slider.Value;

        // The key stays down. Spending the input must stop the repeats even so, until the end of
        // the test.
        Host.Selection.SpendInput();
        RunSeconds(0.6);

        Assert.InRange(reached, 3, 5);
        Assert.Equal(reached, slider.Value);
    }

    [Fact]
    public void A_slider_follows_a_drag_in_steps()
    {
        var slider = new Slider();
        Show(Box(200, 40, slider));
        slider.Track = slider.Rect;

        // The slider is 200 wide and centred on 640, so it starts at 540. Letting go at 683 gives
        // (683 - 540) / 200 = 0.715, which snaps to 0.7. The drag ends at y 500, well below the
        // slider, and must still count.
        Input.Swipe(new Vector2(550, 360), new Vector2(683, 500));
        RunFrames(4);

        Assert.Equal(0.7f, slider.Value, tolerance: 0.001f);
    }

    [Fact]
    public void A_dropdown_takes_a_choice_from_its_list_and_a_click_elsewhere_only_closes_it()
    {
        var dropdown = new Dropdown
        {
            Options = ["a", "b", "c"],
            ListTemplate = owner => Group(Flow.Column, 90, [.. owner.Options.Select(_ => Cell(new Button()))]),
        };
        var toggle = new Toggle();
        Show(Group(Flow.Row, 600, Cell(dropdown), Cell(toggle)));
        dropdown.Select();

        // Enter opens the list, Up goes round from the first entry to the last, and Enter takes
        // it: index 2, with the focus back on the dropdown.
        Press(Key.Enter, Key.Up, Key.Enter);
        Assert.Equal((2, false, true), (dropdown.Value, dropdown.IsOpen, dropdown.IsSelected));

        Press(Key.Enter);
        // The toggle lies under this click but must stay off, because the click is used up by
        // closing the list.
        Click(toggle.Rect.Bounds.Center);
        Assert.Equal((2, false, false), (dropdown.Value, dropdown.IsOpen, toggle.IsOn));
    }

    [Fact]
    public void A_field_edits_whole_characters_and_its_letters_are_no_actions()
    {
        var field = new InputField { Label = new Label(), Caret = new Image() };
        var label = Box(Extent.Fit, 30, field.Label).WithChildren(Box(2, 30, field.Caret));
        Show(Group(Flow.Column, 200, Cell(field).WithChildren(label), Cell(new Button())));
        string? ended = null;
        field.EditEnded.Add(text => ended = text);
        field.Select();

        // The note takes two UTF-16 units, so a Backspace that removed one unit would leave a
        // broken half. The plain letters must go into the text and not move the focus, which would
        // end the edit.
        Input.Type("so 音🎵é!");
        RunFrames(2);
        // Two steps left put the caret before "é", Backspace removes the note, and Home with
        // Delete removes the "s". That leaves "o 音é!".
        Press(Key.Left, Key.Left, Key.Backspace, Key.Home, Key.Delete);
        Assert.Null(ended);

        Press(Key.Enter, Key.Down);
        Assert.Equal("o 音é!", ended);
        Assert.False(Host.Input.Keyboard.TextEntry);
    }

    [Theory]
    [InlineData("", "x", "x")]
    [InlineData("Backspace", "", "")]
    [InlineData("Delete", "x", "x")]
    [InlineData("Left", "x", "xName")]
    [InlineData("Home", "x", "xName")]
    [InlineData("Right", "x", "Namex")]
    [InlineData("End", "x", "Namex")]
    [InlineData("Left Backspace", "", "Name")]
    public void A_selected_text_is_replaced_by_typing_cleared_by_a_deletion_and_kept_by_a_move(
        string keys, string typed, string expected)
    {
        // In the last case, Left drops the selection and puts the caret at the start, where
        // Backspace has nothing to remove, so "Name" stays whole.
        var field = SelectedField("Name");
        Assert.True(field.Highlight!.Object.ActiveSelf);

        // Without RemoveEmptyEntries an empty string would split into one empty name, and
        // Enum.Parse would throw on it.
        Press([.. keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)]);
        Input.Type(typed);
        RunFrames(2);

        Assert.Equal((expected, false), (field.Text, field.IsAllSelected));
        Assert.False(field.Highlight.Object.ActiveSelf);
    }

    [Fact]
    public void A_click_in_a_selected_text_puts_the_caret_there_and_a_gamepad_spells_over_it()
    {
        var field = SelectedField("Name");
        var label = field.Label.Rect.Bounds;
        Assert.Equal(label.Width, field.Highlight!.Rect.Size.X, 0.5f);
        // One pixel inside the label's left edge is nearest to the start of the text, so the "x"
        // goes before "Name".
        Click(new Vector2(label.X + 1, label.Center.Y));
        Input.Type("x");
        RunFrames(2);
        Assert.Equal("xName", field.Text);

        field.SelectAll();
        // Spelling to the right puts in a letter, and to the left takes one away. With all the
        // text selected, either one acts on the whole of it.
        field.Spell(MoveDirection.Right);
        Assert.Equal("A", field.Text);
        field.SelectAll();
        field.Spell(MoveDirection.Left);
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void A_list_keeps_the_focus_in_view_and_a_drag_scrolls_it_without_a_click()
    {
        var rows = Enumerable.Range(0, 12).Select(_ => new Toggle()).ToList();
        // Twelve rows of 40 with gaps of 10 make 590, far more than the view's 150, so the last
        // row can be seen only after scrolling.
        var content = Group(Flow.Column, 200, [.. rows.Select(Cell)]);
        var view = new ScrollView { Content = content.Require<UIRect>() };
        var footer = new Button();
        Show(Group(Flow.Column, 200, Box(200, 150, view).WithChildren(content), Cell(footer)));
        (view.Content.Anchor, view.Rect.ClipsChildren) = (Anchors.Top, true);
        rows[0].Select();

        Press([.. Enumerable.Repeat(Key.Down, 11)]);
        RunSeconds(1);
        Assert.True(rows[^1].IsSelected);
        // The list scrolls just far enough: the last row's bottom edge meets the view's.
        Assert.Equal(view.Rect.Bounds.Max.Y, rows[^1].Rect.Bounds.Max.Y, tolerance: 0.5f);

        float before = view.Offset;
        // The drag starts on a toggle and moves down by 40, which lowers the offset by 40. Letting
        // go must not count as a click on that row.
        Input.Swipe(rows[^2].Rect.Bounds.Center, rows[^2].Rect.Bounds.Center + new Vector2(0, 40));
        RunFrames(4);
        Assert.Equal(before - 40, view.Offset, tolerance: 0.5f);
        Assert.DoesNotContain(rows, row => row.IsOn);
    }

    private static SceneObject Cell(Selectable control) => Box(90, 40, control);

    /// <summary>
    /// Shows a field holding the given text, all of it selected. The text is set after the field
    /// has the focus and before SelectAll, and the frames at the end let the layout catch up before
    /// a test measures it.
    /// </summary>
    private InputField SelectedField(string text)
    {
        var field = new InputField { Label = new Label(), Caret = new Image(), Highlight = new Image() };
        var label = Hanging(Box(Extent.Fit, 30, field.Label).WithChildren(Hanging(Box(2, 30, field.Caret))));
        // The highlight starts with no width, so the width a test finds on it was set by the
        // field.
        var window = Box(200, 30).WithChildren(Hanging(Box(0, 30, field.Highlight)), label);
        Show(Group(Flow.Column, 200, Box(200, 40, field).WithChildren(window), Cell(new Button())));
        field.Select();
        field.Text = text;
        field.SelectAll();
        RunFrames(2);
        return field;

        static SceneObject Hanging(SceneObject element)
        {
            var rect = element.Require<UIRect>();
            (rect.Anchor, rect.Floats) = (Anchors.Left, true);
            return element;
        }
    }
}
