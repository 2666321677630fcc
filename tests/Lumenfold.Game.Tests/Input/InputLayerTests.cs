/*
 * Drives the input layer one frame at a time through a simulated set of devices and checks what
 * the player's actions report. Each test queues device events on the host, runs frames, then reads
 * action states, because an event counts only once a frame has run. CountFrames runs frames itself
 * and returns in how many of them a condition held, so consecutive counts continue from one
 * another. The input system is also reached through the static Host.Input, which is why the host
 * is disposed after each test.
 */
namespace Lumenfold.Game.Tests;

public sealed class InputLayerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no held key
    /// or enabled map carries over.
    /// </summary>
    private readonly InputHost host = new();

    private ActionState Horizontal => host.Player[Actions.MoveHorizontal];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tap_inside_one_frame_is_a_press_and_so_is_another_in_the_next()
    {
        for (int frame = 0; frame < 2; frame++)
        {
            host.Devices.Tap(Key.Right);
            host.RunFrames();
            Assert.True(Horizontal.WasPressed);
            // The second tap must also report a previous axis of 0, although the axis read 1 in
            // the frame before: a new press starts from rest.
            Assert.Equal((1f, 0f), (Horizontal.Axis, Horizontal.PreviousAxis));
        }

        // No key is down by now, so this frame carries the release that the taps held back.
        host.RunFrames();
        Assert.True(Horizontal.WasReleased);
        Assert.Equal((0f, 1f), (Horizontal.Axis, Horizontal.PreviousAxis));
    }

    [Fact]
    public void A_key_held_while_its_map_comes_on_neither_presses_nor_repeats()
    {
        host.Player.SetMapsEnabled(false, MapCategory.Gameplay);
        host.Devices.Hold(Key.Right);
        Assert.Equal(0, host.CountFrames(2, () => Horizontal.IsHeld));

        // The key is already down when the map comes on. It counts as held from then on, but 60
        // frames must bring neither a press nor a repeat step.
        host.Player.SetMapsEnabled(true, MapCategory.Gameplay);
        Assert.Equal(0, host.CountFrames(60, () => Horizontal.WasPressed || Horizontal.RepeatStep != 0));
        Assert.True(Horizontal.IsHeld);
    }

    [Fact]
    public void A_held_key_repeats_after_a_delay()
    {
        host.Devices.Hold(Key.Left);

        // Left is the negative side, hence -1. The first 20 frames bring a single step, the next
        // 60 bring ten, about one every six frames.
        Assert.Equal(1, host.CountFrames(20, () => Horizontal.RepeatStep == -1));
        Assert.Equal(10, host.CountFrames(60, () => Horizontal.RepeatStep == -1));
    }

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(90, 1, 0)]
    public void A_press_is_either_long_or_short(int frames, int longPresses, int shortPresses)
    {
        var drop = host.Player[Actions.DropInOut].Positive;

        host.Devices.Hold(Key.Backspace);
        // Both conditions count in both phases, so a long press must show while the key is still
        // down and its release must add nothing. After 5 frames it is the release that yields the
        // one short press.
        Assert.Equal(longPresses, host.CountFrames(frames, () => drop.WasLongPressed || drop.WasShortPressed));
        host.Devices.Release(Key.Backspace);
        Assert.Equal(shortPresses, host.CountFrames(60, () => drop.WasLongPressed || drop.WasShortPressed));
    }

    [Fact]
    public void Text_entry_keeps_keys_from_the_game_but_for_those_that_leave_the_field()
    {
        var keyboard = Host.Input.Keyboard;
        keyboard.TextEntry = true;
        host.Devices.Type("dog ü");
        host.Devices.Tap(Key.Backspace);
        host.Devices.Tap(Key.Escape);
        host.RunFrames();

        Assert.Equal("dog ü", keyboard.TypedText);
        Assert.True(keyboard.IsRepeating(Key.Backspace));
        Assert.False(keyboard.WasPressed(Key.G));
        // Backspace works DropInOut elsewhere in this class, yet that action is missing here: only
        // Cancel and Pause get through the text field, for the system player and the player alike.
        Assert.Equal([Actions.Cancel, Actions.Pause], Pressed(Host.Input.SystemPlayer));
        Assert.Equal([Actions.Cancel, Actions.Pause], Pressed(host.Player));
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_the_keys()
    {
        host.Devices.Hold(Key.Right);
        host.RunFrames();
        // The key is never released by the test, so the release seen in the next frame can only
        // come from the lost focus.
        host.Devices.LoseFocus();
        host.RunFrames();

        Assert.True(Horizontal.WasReleased);
    }

    [Fact]
    public void A_swallowed_key_does_nothing_until_it_is_pressed_anew()
    {
        host.Devices.Hold(Key.Right);
        host.RunFrames();
        Host.Input.Swallow(Host.Input.Keyboard);

        // No frame has run since the swallow, so it must also clear presses that were already
        // reported.
        Assert.Empty(Pressed(Host.Input.SystemPlayer));
        Assert.Equal(0, host.CountFrames(40, () => Horizontal.IsHeld || Horizontal.WasShortPressed));

        // Release and new hold fall into the same frame and must still end the swallowing, with
        // exactly one press.
        host.Devices.Release(Key.Right);
        host.Devices.Hold(Key.Right);
        Assert.Equal(1, host.CountFrames(2, () => Horizontal.WasPressed));
    }

    [Fact]
    public void A_slanted_stick_points_one_way_and_no_way_without_sensitivity()
    {
        var gamepad = host.PlugGamepad();
        gamepad.Hold(GamepadElement.LeftStickRight, 0.7f);
        gamepad.Hold(GamepadElement.LeftStickUp, 0.65f);
        host.RunFrames();
        // Up now exceeds right, 0.75 to 0.7, but right led in the frame before and keeps the
        // stick. Without that earlier frame the test would not show which direction is held on to.
        gamepad.Hold(GamepadElement.LeftStickUp, 0.75f);
        host.RunFrames();
        Assert.Equal((0.7f, 0f), (Horizontal.Axis, host.Player[Actions.MoveLateral].Axis));
        Assert.Same(host.Player.Gamepad, host.Player.LastActiveController);

        // Zero sensitivity silences the stick, still held at 0.7, while the D-pad keeps its full
        // value of -1.
        host.Player.JoystickAxisSensitivity = 0;
        gamepad.Hold(GamepadElement.DPadDown);
        host.RunFrames();
        Assert.Equal((0f, -1f), (Horizontal.Axis, host.Player[Actions.MoveLateral].Axis));
    }

    [Fact]
    public void A_modifier_turns_a_button_to_its_second_action()
    {
        var gamepad = host.PlugGamepad();
        host.Player.SetMapsEnabled(true, MapCategory.Editor);
        gamepad.Hold(GamepadElement.LeftTrigger);
        gamepad.Hold(GamepadElement.South);
        host.RunFrames();
        Assert.Equal([Actions.AddFrame], Pressed(host.Player));

        // South stays down here. Letting go of the modifier alone must not turn it into a press of
        // its plain action.
        gamepad.Release(GamepadElement.LeftTrigger);
        host.RunFrames();
        Assert.Empty(Pressed(host.Player));
    }

    [Fact]
    public void In_a_play_test_the_editors_keys_do_not_step_a_figure_with_another_layout()
    {
        host.Player.KeyboardLayout = 1;
        host.Player.SetMapsEnabled(true, MapCategory.Editor);
        host.Devices.Tap(Key.Right);

        Assert.Equal(0, host.CountFrames(2, () => Horizontal.IsHeld));
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        host.PlugGamepad().Hold(GamepadElement.DPadLeft);
        var touch = host.Add(new PlayerTouchInput());
        touch.Object.With(new CustomTouchController());
        // These frames let one-time allocations happen before the measurement, which compares
        // exact byte counts of this thread.
        host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Names come in the order of Host.Input.Actions, so expected lists must follow that order too.
    /// </summary>
    private static string[] Pressed(InputPlayer player) =>
        [.. Host.Input.Actions.Select(action => action.Name).Where(name => player[name].EitherSidePressed)];
}
