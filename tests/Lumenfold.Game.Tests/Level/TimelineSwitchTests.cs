/*
 * Checks blocks that switch a timeline on, off or over when the figure steps on them. The level
 * from WithSwitch has the start, the switch block and the timeline bridge in a row, and the tests
 * read whether the bridge's object is active. The touch only asks for the change, which a later
 * beat carries out.
 */
namespace Lumenfold.Game.Tests;

public sealed class TimelineSwitchTests
{
    [Theory]
    [InlineData("timeline-on", "off", true)]
    [InlineData("timeline-off", "", false)]
    [InlineData("timeline-toggle", "off", true)]
    [InlineData("timeline-toggle", "", false)]
    public void A_switch_acts_once_on_the_beat_after_the_step(string block, string start, bool endsOn)
    {
        using var game = TestGame.Playing(WithSwitch(block, start));
        var bridge = game.Level.TimelinesDict[1].Object;
        List<bool> announced = [];
        // Records the bridge's state at the moment of the announcement. The single old value
        // expected below shows that the announcement comes once and before the switch.
        TriggerTimelineBase.OnTimelineChange.Add(_ => announced.Add(bridge.ActiveSelf));

        game.Press(Key.Right);
        game.RunSeconds(game.Music.TimePerBeat / 2);
        // Half a beat on, the figure already stands on the switch block, but the bridge is
        // unchanged.
        Assert.Equal((new Vector3(1, 1, 0), !endsOn), (game.FigureCell, bridge.ActiveSelf));

        game.RunBeats(2);
        Assert.Equal(endsOn, bridge.ActiveSelf);
        Assert.Equal([!endsOn], announced);
    }

    [Fact]
    public void Two_touches_before_one_beat_toggle_twice()
    {
        using var game = TestGame.Playing(WithSwitch("timeline-toggle", ""));
        var toggle = game.Level.GetObjectAtPosition(Vector3.Right)!.Object.Require<TriggerTimelineToggle>();

        // Both touches fall before a beat is run. The bridge starts on, so it ends on only if each
        // touch counts.
        toggle.Trigger(game.Figure);
        toggle.Trigger(game.Figure);
        game.RunBeats(2);

        Assert.True(game.Level.TimelinesDict[1].Object.ActiveSelf);
    }

    private static LevelData WithSwitch(string block, string start) =>
        Sketch.Parse($"put 0,0,0 S\nput 1,0,0 {block} bridge\ntimeline bridge {start}\nput 2,0,0 ground");
}
