/*
 * Checks single steps: where a key takes the figure, when a step is refused or dropped, how it is
 * graded against the beat, and how a jump pad carries on from it. Cells that differ by a multiple
 * of (3, -3, 5) lie on one line of sight and look like the same place, so a step may end on
 * distant ground that only seems adjacent. Expected cells are the figure's own, one above the
 * ground it stands on.
 */
using static Lumenfold.PlayerBehavior;

namespace Lumenfold.Game.Tests;

public sealed class SteppingTests
{
    /// <summary>
    /// Each row holds a key and its step in x and z; Up and Down move along z.
    /// </summary>
    public static TheoryData<Key, int, int> Directions =>
        new() { { Key.Right, 1, 0 }, { Key.Left, -1, 0 }, { Key.Up, 0, 1 }, { Key.Down, 0, -1 } };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_key_steps_one_cell_and_turns_the_figure(Key key, int x, int z)
    {
        using var game = TestGame.Playing(Sketch.Frames("###/#S#/###"));
        game.Step(key);
        Assert.Equal(new Vector3(x, 1, z), game.FigureCell);
        // Rounding removes the small errors that turning leaves in the direction.
        Assert.Equal(new Vector3(x, 0, z), game.Figure.Transform.Forward.RoundPosition());
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_step_into_nothing_reaches_the_cell_that_looks_adjacent(Key key, int x, int z)
    {
        // Shifts the adjacent cell along the line of sight, away for positive directions and
        // nearer for negative ones. Right gives (1, 0, 0) + (3, -3, 5) = (4, -3, 5), and Left
        // gives (-4, 3, -5).
        var far = new Vector3(x, 0, z) + (x + z) * new Vector3(3, -3, 5);
        using var game = TestGame.Playing(Sketch.Parse($"map\n S\nput {far.X},{far.Y},{far.Z} ground"));
        game.Press(key);
        Assert.Equal(PlayerState.moving, game.Figure.CurrentState);
        game.RunBeats(2);
        Assert.Equal((far + Vector3.Up, 0), (game.FigureCell, game.Deaths));
    }

    /// <summary>
    /// The ground at (4, -3, 5) looks as if it were at (1, 0, 0), so the step passes the wall and
    /// ends above it at y = -2. A refused step must not raise OnPlayerMove either.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1, 0)]
    [InlineData("put 4,-3,5 ground", 4, -2, 5)]
    public void A_wall_refuses_a_step_unless_an_illusion_leads_past_it(string extra, int x, int y, int z)
    {
        using var game = TestGame.Playing(Sketch.Parse($"map\n S#\nput 1,1,0 ground\n{extra}"));
        int steps = 0;
        PlayerBehavior.OnPlayerMove.Add((_, _, _) => steps++);
        game.Step(Key.Right);
        Assert.Equal((new Vector3(x, y, z), x == 0 ? 0 : 1), (game.FigureCell, steps));
    }

    [Fact]
    public void A_press_in_mid_step_is_dropped()
    {
        using var game = TestGame.Playing(Sketch.Frames("#../S##"));
        game.Press(Key.Right);
        // Up comes while the step to the right is under way. Carried out afterwards, it would lead
        // from x = 1 into a gap.
        game.Step(Key.Up);
        Assert.Equal((new Vector3(1, 1, 0), 0), (game.FigureCell, game.Deaths));
    }

    /// <summary>
    /// The timing is twice the signed distance to the nearest beat: 0.05 gives 0.1, and 0.8 is 0.2
    /// before the next beat and gives -0.4. The grade is 1 at a distance of 0.1 and 0 at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1, 0.1)]
    [InlineData(0.2, 0, 0.4)]
    [InlineData(0.8, 0, -0.4)]
    [InlineData(0.95, 1, -0.1)]
    public void A_press_is_graded_by_its_distance_from_the_beat(double phase, float grade, double timing)
    {
        using var game = TestGame.Playing(Sketch.Frames("S#"));
        game.RunBeats(2);
        (float Grade, float Timing) seen = default;
        PlayerBehavior.OnPlayerMove.Add((_, precision, signed) => seen = (precision, signed));

        game.Headless.Input.Tap(Key.Right);
        // A single frame of this length puts the press at exactly the wanted phase of the beat.
        game.Headless.RunFrame(phase * game.Music.TimePerBeat);
        Assert.Equal(grade, seen.Grade);
        Assert.Equal(timing, seen.Timing, tolerance: 0.01);
    }

    [Fact]
    public void The_meter_fills_with_perfect_steps_and_drains_from_the_fourth_idle_beat()
    {
        using var game = TestGame.Playing(Sketch.Frames("S########"));
        game.Step([.. Enumerable.Repeat(Key.Right, 8)]);
        game.RunBeats(2);
        Assert.Equal((1, 1), (game.Figure.BeatPrecisionMeter, game.Music.GetParameter(MusicParameters.OnBeat)));
        // Two idle beats have left the meter full; by the fourth it has lost a quarter.
        game.RunBeats(2);
        Assert.Equal(0.75f, game.Figure.BeatPrecisionMeter);
    }

    /// <summary>
    /// The pad is at x = 1 and throws two cells. A wall at x = 3 shortens the throw to one, a
    /// single block at x = 2 is landed on, and a block two high, or one with a ceiling over the
    /// pad, leaves the figure where it is.
    /// </summary>
    [Theory]
    [InlineData("", 3, 1)]
    [InlineData("put 3,1,0 ground", 2, 1)]
    [InlineData("put 2,1,0 ground", 2, 2)]
    [InlineData("put 2,1,0..2,2,0 ground", 1, 1)]
    [InlineData("put 2,1,0 ground\nput 1,2,0 ground", 1, 1)]
    public void A_jump_pad_throws_on_the_next_beat_as_far_as_there_is_room(string obstacles, int x, int y)
    {
        using var game = TestGame.Playing(Sketch.Parse($"map\n SJ##\n{obstacles}"));
        game.RunToNextBeat();
        game.Step(Key.Right);
        Assert.Equal(PlayerState.jumping, game.Figure.CurrentState);
        game.RunUntil(() => game.Figure.CurrentState == PlayerState.idle);
        Assert.Equal(new Vector3(x, y, 0), game.FigureCell);
    }
}
