/*
 * Checks who is in the game and which device moves whom: players joining and leaving, gamepads
 * being plugged in and pulled out, and the keyboard shared between figures. Input goes through the
 * headless devices and reaches the game when frames run, so the helpers run frames after each
 * change. Player ids and gamepad slots are compared as whole lists, which also shows order and
 * gaps. The rest covers input that depends on settings or state: tempo keys, auto-fire, touch and
 * the maps that are on outside play.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Game.Tests;

public sealed class PlayerSetTests
{
    private static PlayerManager Players => PlayerManager.Instance;

    private static int[] Ids => [.. Players.GetAllPlayers().Select(figure => figure.PlayerId)];

    [Fact]
    public void The_players_colours_are_the_palette_s_in_the_order_of_their_ids()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));
        var palette = PaletteBehaviour.Instance.basePalette!;
        Assert.Equal(
            [palette.playerOne, palette.playerTwo, palette.playerThree, palette.playerFour],
            game.Figure.GetMultiplayerColors);
    }

    [Fact]
    public void A_second_player_joins_steps_and_leaves_on_the_shared_keyboard_but_the_last_one_stays()
    {
        using var game = Start();

        // Player 0 is alone here, so its leave key must do nothing.
        game.Step(Key.Backspace);
        Assert.Equal([0], Ids);

        game.Step(Key.H);
        game.RunBeats(2);
        // L moves the second figure and Right the first, which gives the distances 2 and 1. They
        // are measured from the level's own position.
        game.Step(Key.L, Key.L, Key.Right);
        Assert.Equal(
            [1f, 2f], Players.GetAllPlayers().Select(figure => figure.Transform.Position.X - game.Level.Transform.Position.X));

        // Backspace takes player 0 out. H then comes from the only player left and must change
        // nothing.
        game.Step(Key.Backspace, Key.H);
        Assert.Equal([1], Ids);
    }

    [Fact]
    public void Any_gamepad_button_joins_in_play_only_and_the_joining_press_does_not_leave_again()
    {
        using var game = Start();
        var second = Plug(game, 2)[1];

        game.Manager.PauseGame();
        // While the game is paused, a press must not let anyone join.
        Tap(game, second, GamepadElement.West);
        Assert.Equal([0], Ids);

        game.Manager.ResumeGame();
        // The button stays down for several frames, and those must count as one press: joining
        // must not turn into leaving. The separate tap below does leave.
        Tap(game, second, GamepadElement.North);
        Assert.Equal([0, 1], Ids);

        Tap(game, second, GamepadElement.North);
        Assert.Equal([0], Ids);
    }

    [Fact]
    public void Unplugging_takes_only_that_player_out_and_the_next_gamepad_fills_the_gap()
    {
        using var game = Start();
        var pads = Plug(game, 3);
        Tap(game, pads[1], GamepadElement.South);
        Tap(game, pads[2], GamepadElement.South);

        pads[1].Unplug();
        game.RunFrames();
        // Player 2 keeps its id and its gamepad; slot 1 stays empty until another gamepad arrives.
        Assert.Equal([0, 2], Ids);
        Assert.Equal(["Pad 0", null, "Pad 2", null], PadNames());

        game.Headless.Input.PlugGamepad("Spare");
        game.RunFrames();
        Assert.Equal(["Pad 0", "Spare", "Pad 2", null], PadNames());

        // With two players in the game, the toggle goes back to player 0 alone.
        Players.ToggleMultiplayer();
        Assert.Equal([0], Ids);
    }

    [Fact]
    public void Gamepads_are_offered_from_the_offset_on()
    {
        using var game = Start();
        // Set before the gamepads are plugged in. Player n gets gamepad (n + 2) % 4, so player 2
        // gets Pad 0, and the fifth gamepad is left over.
        Players.autoAssignOffset = 2;
        Plug(game, 5);

        Assert.Equal(["Pad 2", "Pad 3", "Pad 0", "Pad 1"], PadNames());
    }

    [Fact]
    public void Player_0_gets_the_keyboard_back_with_its_layout_when_its_only_gamepad_goes()
    {
        using var game = Start();
        var pad = Plug(game, 1)[0];
        // Layout 2 is given and the keyboard then taken away, so that unplugging the gamepad has
        // both to restore.
        Players.AssignKeyboard(0, 2, clearOtherControllers: false);
        Host.Input.Players[0].HasKeyboard = false;

        pad.Unplug();
        game.Manager.PauseGame();
        game.Manager.ResumeGame();
        // Two keys are pressed but one step is expected, so just one of them may belong to the
        // layout that came back. The pause before this switches the input maps and must not change
        // that.
        game.Step(Key.Right, Key.Keypad6);

        Assert.Equal(1, game.FigureCell.X);
    }

    [Fact]
    public void A_gamepad_plugged_in_before_the_main_scene_plays_and_noaxes_stills_its_sticks()
    {
        var devices = new HeadlessInput();
        var pad = devices.PlugGamepad();
        var level = Sketch.Frames("S###");
        // The device set is handed over before the game starts, so the gamepad is already there
        // when the main scene loads.
        using var game = TestGame.Playing(
            level.id, adjust: real => real with { Input = devices, Arguments = ["-noaxes"] }, others: level);

        // The stick is held for a whole beat and must read 0. The one step at the end therefore
        // comes from the D-pad.
        pad.Hold(GamepadElement.LeftStickRight);
        game.RunToNextBeat();
        Assert.Equal(0, Host.Input.SystemPlayer[Actions.Horizontal].Axis);
        pad.Tap(GamepadElement.DPadRight);
        game.RunToNextBeat();

        Assert.Equal(1, game.FigureCell.X);
    }

    [Fact]
    public void In_free_tempo_a_press_steps_the_tempo_and_a_long_one_resets_it()
    {
        using var game = Start();
        game.Step(Key.PageUp);
        Assert.Equal(100, game.Music.BPMPercent);

        // Until this preference is 1 the tempo keys have no effect, as the 100 above shows.
        Host.Preferences.SetInt(PlayerManager.FreeTempoPreference, 1);
        game.Step(Key.PageUp, Key.O, Key.PageUp, Key.PageDown);
        Assert.Equal(120, game.Music.BPMPercent);

        // Holding the key for a second must end at exactly 100, not at some lower tempo reached by
        // repeated steps.
        game.Headless.Input.Hold(Key.PageDown);
        game.RunSeconds(1);
        Assert.Equal(100, game.Music.BPMPercent);
    }

    /// <summary>
    /// The gameplay maps are off in both states; the menu maps are on when paused but not when
    /// editing.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GameState.editing, false)]
    [InlineData(GameManager.GameState.paused, true)]
    public void Outside_play_the_gameplay_maps_are_off(GameManager.GameState state, bool menuMaps)
    {
        using var game = Start();
        game.Manager.CurrentState = state;

        Assert.All(Host.Input.Players, player => Assert.Equal(
            (false, menuMaps), (player.AreMapsEnabled(MapCategory.Gameplay), player.AreMapsEnabled(MapCategory.Menu))));
    }

    [Fact]
    public void With_auto_fire_a_held_key_steps_on_every_beat()
    {
        using var game = Start();
        // F2 switches auto-fire on. Three beats with the key held give three steps, and the two
        // beats after its release must add none.
        game.Press(Key.F2);
        game.Headless.Input.Hold(Key.Right);
        game.RunBeats(3);
        game.Headless.Input.Release(Key.Right);
        game.RunBeats(2);

        Assert.Equal(3, game.FigureCell.X);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_mouse_drag_is_one_step_when_the_settings_ask_for_touch(bool touch, float steps)
    {
        using var folder = new TempFolder();
        // The settings must be on disk before the game starts with this folder.
        new GameSettings { Touch = touch }.Save(new UserFolder(folder.Root));
        var level = Sketch.Frames("S###");
        using var game = TestGame.Playing(level.id, folder, others: level);

        game.Headless.Input.MoveMouse(new Vector2(400, 300));
        game.Headless.Input.Hold(MouseButton.Left);
        game.RunFrames();
        // The drag goes 100 across and only 20 in height, so it counts as a step along x.
        game.Headless.Input.MoveMouse(new Vector2(500, 280));
        game.RunFrames();
        game.Headless.Input.Release(MouseButton.Left);
        game.RunBeats(2);

        Assert.Equal(steps, game.FigureCell.X);

        // A tap elsewhere would repeat the step.
        game.Headless.Input.Click(new Vector2(Host.Display.Width - 58, 58));
        // With touch on, this spot near the corner pauses the game; with touch off, the click does
        // nothing.
        game.RunSeconds(1);
        Assert.Equal((touch, steps), (game.Manager.IsPaused, game.FigureCell.X));
        game.Back();
        // After the pause, two beats give a step wrongly taken from the click time to show.
        game.RunBeats(touch ? 2 : 0);
        Assert.Equal(steps, game.FigureCell.X);
    }

    private static TestGame Start() => TestGame.Playing(Sketch.Frames("S#####"));

    private static IEnumerable<string?> PadNames() => Host.Input.Players.Select(player => player.Gamepad?.Name);

    /// <summary>
    /// The frame at the end lets the game notice the gamepads and hand them to the players.
    /// </summary>
    private static HeadlessGamepad[] Plug(TestGame game, int count)
    {
        HeadlessGamepad[] pads = [.. Enumerable.Range(0, count).Select(index => game.Headless.Input.PlugGamepad($"Pad {index}"))];
        game.RunFrames();
        return pads;
    }

    /// <summary>
    /// Frames run both while the button is down and after its release, so the next tap is seen as a
    /// new press.
    /// </summary>
    private static void Tap(TestGame game, HeadlessGamepad pad, GamepadElement button)
    {
        pad.Hold(button);
        game.RunFrames(5);
        pad.Release(button);
        game.RunFrames(5);
    }
}
