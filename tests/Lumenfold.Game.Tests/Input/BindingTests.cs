/*
 * Checks the default bindings, the mapper that listens for a new one, and the reading of stored
 * ones, all in an InputHost with no level. The first two tests inspect the maps of player 0. The
 * others plug in a gamepad, which the host hands to that player, and then run frames so that input
 * and timeouts take effect.
 */
namespace Lumenfold.Game.Tests;

public sealed class BindingTests
{
    [Theory]
    [InlineData(ControllerKind.Keyboard)]
    [InlineData(ControllerKind.Gamepad)]
    public void Every_action_is_bound_and_nothing_that_is_read_together_clashes(ControllerKind kind)
    {
        using var host = new InputHost();
        // Reads the static fields by reflection and keeps the strings, so a new action name is
        // covered without a change here. The selection system holds two more names of its own.
        var names = typeof(Actions).GetFields().Select(field => field.GetValue(null)).OfType<string>()
            .Concat([SelectionSystem.HorizontalAction, SelectionSystem.VerticalAction]);
        Assert.Equal(names.Order(), Host.Input.Actions.Select(action => action.Name).Order());
        Assert.All(Host.Input.Actions, action =>
        {
            Assert.NotNull(host.Player.FindBinding(kind, action.Id, action.DescriptiveName(Side.Positive)));
            Assert.NotNull(host.Player.FindBinding(kind, action.Id, action.DescriptiveName(Side.Negative)));
        });

        // Pause is in force everywhere, so it joins each group below. Maps from different groups
        // may use the same key, as they are not read together.
        var pause = Bindings(MapCategory.Always, Actions.Pause);
        AssertNoClash([.. pause, .. Bindings(MapCategory.Editor)]);
        AssertNoClash([.. pause, .. Bindings(MapCategory.Gameplay), .. Bindings(MapCategory.Editor, Actions.ToggleEditor)]);
        AssertNoClash(
            [.. pause, .. Bindings(MapCategory.Menu), .. Bindings(MapCategory.Editor, Actions.SelectFrame, Actions.Toolbar)]);

        // With no names given, the whole category is returned.
        Binding[] Bindings(int category, params string[] only) =>
        [
            .. host.Player.Maps
                .Where(map => map.Kind == kind && map.Category == category)
                .SelectMany(map => map.Bindings.ToArray())
                .Where(binding => only.Length == 0 || only.Contains(binding.Action.Name)),
        ];

        // The modifier is part of the comparison, so a key alone and the same key with Shift do
        // not clash.
        static void AssertNoClash(Binding[] bindings) =>
            Assert.Distinct(bindings.Select(binding => (binding.Element, binding.Modifier)));
    }

    [Fact]
    public void The_keys_that_the_game_reads_directly_are_bound_to_nothing()
    {
        using var host = new InputHost();
        // An element number only means a Key in a keyboard map, hence the filter before the cast
        // below.
        var bound = host.Player.Maps.Where(map => map.Kind == ControllerKind.Keyboard).SelectMany(map => map.Bindings.ToArray());

        Assert.DoesNotContain(bound, binding => (Key)binding.Element is Key.N or Key.G or Key.F12);
    }

    [Fact]
    public void The_mapper_passes_over_the_pause_button_and_gives_up_in_time()
    {
        using var host = new InputHost();
        var gamepad = host.PlugGamepad();
        var map = host.Player.GetMap(ControllerKind.Gamepad, MapCategory.Gameplay)!;
        // A copy, so that a change to the map would show in the last assertion.
        var before = map.Bindings.ToArray();
        var mapper = new InputMapper { Timeout = 1 };
        mapper.Start(new(host.Player.Gamepad!, map, Host.Input.FindAction(Actions.MoveHorizontalId)!, Side.Negative));

        gamepad.Tap(GamepadElement.Start);
        int framesListening = host.CountFrames(120, () =>
        {
            mapper.Listen();
            return !mapper.IsIdle;
        });

        // One second of listening is about 60 frames. Accepting Start would end it much sooner,
        // and without a timeout the count would be 120.
        Assert.InRange(framesListening, 59, 60);
        Assert.Equal(before, map.Bindings.ToArray());
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"Fly":["South"]}""")]
    [InlineData("""{"Move Left":["Wheel", null]}""")]
    public void Stored_bindings_that_make_no_sense_give_way_to_the_defaults(string stored)
    {
        using var folder = new TempFolder();
        // The first host is closed before the second opens the same folder and reads the text
        // back.
        using (new InputHost(folder))
            Host.Preferences.SetText("Bindings.0.Gamepad.2.0", stored);

        using var host = new InputHost(folder);
        host.PlugGamepad().Tap(GamepadElement.DPadLeft);
        host.RunFrames();

        // The default for the d-pad still moves left, and the log shows that the stored text was
        // turned down once.
        Assert.Equal(-1, host.Player[Actions.MoveHorizontal].Axis);
        Assert.Equal(1, host.Log.Count("Ignoring the stored bindings"));
    }
}
