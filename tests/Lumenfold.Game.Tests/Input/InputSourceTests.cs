/*
 * Checks the sources that turn keys, gamepads and touches into presses of four directions. Most
 * tests attach a source to the host, change a device and compare the string that Presses collects
 * over the next six frames. A press that came twice would read "LeftLeft", so each comparison also
 * proves that nothing repeats. Since Presses advances time, the order of device changes and calls
 * to it matters.
 */
namespace Lumenfold.Game.Tests;

public sealed class InputSourceTests : IDisposable
{
    /// <summary>
    /// Touches start here, and swipe ends are given as offsets from it.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);

    private readonly InputHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, Key.Left, "Left")]
    [InlineData(0, Key.W, "Up")]
    [InlineData(0, Key.I, "")]
    [InlineData(1, Key.L, "Right")]
    [InlineData(1, Key.Right, "")]
    [InlineData(2, Key.Keypad5, "Down")]
    public void Each_player_hears_only_their_own_keys(int playerId, Key key, string presses)
    {
        var source = host.Add(new DevicePlayerInput { PlayerId = playerId });
        host.Devices.Hold(key);

        Assert.Equal(presses, Presses(source));
    }

    [Fact]
    public void Rolling_onto_the_opposite_key_is_one_press_and_rolling_off_it_none()
    {
        var source = host.Add(new DevicePlayerInput());
        host.Devices.Hold(Key.Left);
        Assert.Equal("Left", Presses(source));

        host.Devices.Hold(Key.Right);
        Assert.Equal("Right", Presses(source));

        host.Devices.Release(Key.Right);
        Assert.Equal("", Presses(source));
        // Left was never released, so it counts as held again, though without a new press.
        Assert.True(source.GetLeftButton());
    }

    [Fact]
    public void An_axis_presses_once_it_is_beyond_the_dead_zone()
    {
        var source = host.Add(new DevicePlayerInput());
        var gamepad = host.PlugGamepad();

        gamepad.Hold(GamepadElement.LeftStickRight, 0.3f);
        Assert.Equal("", Presses(source));
        // The limit itself is still dead: 0.3 gives nothing and 0.31 a press. Pushing on to 1 adds
        // none, as the axis has not come back in between.
        gamepad.Hold(GamepadElement.LeftStickRight, 0.31f);
        Assert.Equal("Right", Presses(source));
        gamepad.Hold(GamepadElement.LeftStickRight, 1);
        Assert.Equal("", Presses(source));
    }

    [Fact]
    public void The_plain_axes_answer_to_a_gamepad_that_no_player_holds()
    {
        var source = host.Add(new PlayerInput());
        // Plugging in through Devices leaves the gamepad unassigned, whereas host.PlugGamepad
        // hands it to the player.
        host.Devices.PlugGamepad().Hold(GamepadElement.DPadDown);

        Assert.Equal("Down", Presses(source));
    }

    // Screen y grows downwards. The grid is turned by 30 degrees, so a swipe 60 degrees upwards still goes right.
    [Theory]
    [InlineData(50, -86, "Right")]
    [InlineData(-86, -50, "Up")]
    [InlineData(-50, 86, "Left")]
    [InlineData(86, 50, "Down")]
    [InlineData(5, 0, "")]
    public void A_swipe_presses_as_it_ends_and_a_tap_repeats_it(float x, float y, string presses)
    {
        var source = host.Add(new PlayerTouchInput());
        var end = Centre + new Vector2(x, y);

        host.Devices.Touch(Centre);
        host.Devices.Touch(end);
        Assert.Equal("", Presses(source));
        // A finger on the screen counts as a held direction even in the 5 pixel row, which is too
        // short to become a press.
        Assert.True(source.GetAnyDirectionButton());

        host.Devices.Lift(end);
        Assert.Equal(presses, Presses(source));

        // A click has no direction of its own, so it repeats the last swipe. After the short row
        // there is none to repeat, and the result stays empty.
        host.Devices.Click(Centre);
        Assert.Equal(presses, Presses(source));
    }

    [Fact]
    public void A_flick_reaches_player_0_as_one_press_through_the_virtual_controller()
    {
        var source = new DevicePlayerInput();
        // The three components share one object: the touch goes in at one end and is read from the
        // device source at the other.
        new SceneObject("Touch").With(new PlayerTouchInput(), new CustomTouchController(), source).Spawn();

        host.Devices.Swipe(Centre, Centre - new Vector2(0, 100));

        Assert.Equal("Up", Presses(source));
        Assert.False(source.GetAnyDirectionButton());
    }

    /// <summary>Every press of the next few frames.</summary>
    private string Presses(IPlayerInput source) => string.Concat(Enumerable.Range(0, 6).Select(_ =>
    {
        host.RunFrames();
        return (source.GetLeftButtonDown() ? "Left" : "") + (source.GetRightButtonDown() ? "Right" : "")
            + (source.GetUpButtonDown() ? "Up" : "") + (source.GetDownButtonDown() ? "Down" : "");
    }));
}
