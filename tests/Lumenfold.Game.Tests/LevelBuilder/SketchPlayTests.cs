/*
 * Plays small sketches and checks which of two cells, two rows behind the start, is solid. Each
 * level puts different ground into those cells, so the two characters from Row tell which frame,
 * state or timeline is showing. The changes come from a step onto a switch block, from a restart,
 * or from the flags in a save that is written before the game starts.
 */
namespace Lumenfold.Game.Tests;

/// <summary>What docs/sketches.md promises a designer, tried in the running game.</summary>
public sealed class SketchPlayTests
{
    [Fact]
    public void A_timeline_that_starts_off_steps_once_it_is_switched_on()
    {
        using var game = TestGame.Playing(Sketch.Parse("""
            o = timeline-on lift
            map
              So
            timeline lift off
            map at=0,0,2
              #. | .#
            """));
        // The level has blocks on both frames, so an empty row can only mean that the timeline is
        // off.
        Assert.Equal("..", Row(game));

        // The step leads onto the switch block. The next beat brings the first frame and the one
        // after it the second. A restart switches the timeline off again.
        game.Step(Key.Right);
        game.RunBeats(1);
        Assert.Equal("#.", Row(game));
        game.RunBeats(1);
        Assert.Equal(".#", Row(game));

        game.Manager.RestartLevel();
        Assert.Equal("..", Row(game));
    }

    [Fact]
    public void A_state_switch_swaps_one_state_s_blocks_for_the_other_s()
    {
        // The map stands before the first state line, so the start and the switch belong to no
        // single state and remain when the states change.
        using var game = TestGame.Playing(Sketch.Parse("""
            w = state-switch after
            map
              Sw
            state before
            put 0,0,2 #
            state after
            put 1,0,2 #
            """));
        Assert.Equal("#.", Row(game));

        game.Step(Key.Right);
        Assert.Equal(".#", Row(game));
    }

    /// <summary>
    /// Without flags the starting values hold: gate is on and path is off. With won set, the rule
    /// turns both round and the solid cell moves from the first to the second.
    /// </summary>
    [Theory]
    [InlineData("[]", "#.")]
    [InlineData("""[{"id":"won","on":true}]""", ".#")]
    public void A_hub_s_timelines_follow_the_flags_in_the_save(string flags, string row)
    {
        var hub = Sketch.Parse("""
            type hub
            put 0,0,0 S
            timeline gate
            put 0,0,2 #
            timeline path off
            put 1,0,2 #
            when won on=path off=gate
            """);
        // The save must lie in the folder before the game is created from it.
        using var folder = new TempFolder().Write("savedata/data.json", $$"""{"Flags":{{flags}}}""");
        using var game = TestGame.Playing(hub.id, folder, others: hub);

        Assert.Equal(row, Row(game));
    }

    /// <summary>What is solid in the cells 0,0,2 and 1,0,2.</summary>
    private static string Row(TestGame game) => string.Concat(Enumerable.Range(0, 2)
        .Select(x => Host.Physics.OverlapSphere(game.Level.Transform.ToWorld(new Vector3(x, 0, 2)), 0.1f, Layers.Level, []))
        .Select(solids => solids.Count > 0 ? '#' : '.'));
}
