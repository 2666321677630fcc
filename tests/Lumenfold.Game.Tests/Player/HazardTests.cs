/*
 * Plays small sketched levels in which the figure loses its floor, meets a spike or steps into a
 * gap, and checks where it ends up and how many deaths are counted. Time is driven by beats and
 * level frames, since blocks come and go with the frames and the grace period is measured against
 * the beat. The later tests follow what a death, a checkpoint, a restart or a hub zone does to
 * pickups and respawn positions. A figure stands one cell above its ground, so ground at y = 0
 * means a figure at y = 1.
 */
using static Lumenfold.PlayerBehavior;

namespace Lumenfold.Game.Tests;

public sealed class HazardTests
{
    // The start block is there for three beats and gone on the fourth.
    private const string VanishingStart = "s = ground ###. start\nmap\n s#";

    /// <summary>
    /// The margin scales the grace period: 0.3 beats late is fatal at margin 1 but survived at
    /// margin 2, while 0.1 is in time at margin 1.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1, 0)]
    [InlineData(0.3, 1, 1)]
    [InlineData(0.3, 2, 0)]
    public void A_step_within_the_grace_period_saves_the_figure(double beatsLate, float inputMargin, int deaths)
    {
        using var game = TestGame.Playing(Sketch.Parse(VanishingStart));
        Host.Preferences.SetFloat(InputMarginPreference, inputMargin);
        // Frames count from 0, so frame 3 is the fourth beat, the one without the start block.
        game.RunUntil(() => game.Level.CurrentFrame == 3);
        game.RunSeconds(beatsLate * game.Music.TimePerBeat);
        game.Step(Key.Right);
        Assert.Equal(deaths, game.Deaths);
    }

    [Fact]
    public void A_figure_that_loses_its_floor_falls_straight_down_onto_a_slab()
    {
        // The slab is wide, so a figure drifting sideways would land too; the x and z of 0 in the
        // check are what prove a straight fall. It comes to rest at y = -2, one above the slab.
        using var game = TestGame.Playing(Sketch.Parse(VanishingStart + "\nput 0,-3,0..6,-3,4 ground"));
        game.RunBeats(5);
        Assert.Equal((new Vector3(0, -2, 0), 0), (game.FigureCell, game.Deaths));
    }

    [Fact]
    public void A_step_off_a_ledge_drops_to_the_ground_below()
    {
        using var game = TestGame.Playing(Sketch.Parse("map\n S\nput 1,-2,0 ground"));
        game.Step(Key.Right);
        Assert.Equal((new Vector3(1, -1, 0), 0), (game.FigureCell, game.Deaths));
    }

    /// <summary>
    /// The third row lets ground appear in the figure's own cell on the fourth frame, which ends in
    /// the same state as a spike. The last row puts a second spike there, and still one death may
    /// count.
    /// </summary>
    [Theory]
    [InlineData("map\n SC^", PlayerState.dyingSpike)]
    [InlineData("map\n SC.", PlayerState.dyingFall)]
    [InlineData("map\n SC#\nput 2,1,0 ground ...#", PlayerState.dyingSpike)]
    [InlineData("map\n SC^\nput 2,1,0 spike", PlayerState.dyingSpike)]
    public void A_death_counts_once_and_ends_at_the_last_checkpoint(string sketch, PlayerState death)
    {
        using var game = TestGame.Playing(Sketch.Parse(sketch));
        game.Step(Key.Right);
        game.Press(Key.Right);
        // The state is read as soon as the death counts, because four beats later the figure is
        // idle at the checkpoint again.
        game.RunUntil(() => game.Deaths > 0);
        Assert.Equal(death, game.Figure.CurrentState);
        game.RunBeats(4);
        Assert.Equal((new Vector3(1, 1, 0), PlayerState.idle, 1), (game.FigureCell, game.Figure.CurrentState, game.Deaths));
    }

    [Fact]
    public void A_step_just_ahead_of_its_floor_is_forgiven()
    {
        using var game = TestGame.Playing(Sketch.Parse("a = ground ..##\nmap\n Sa"));
        game.RunUntil(() => game.Level.CurrentFrame == 1);
        // The floor is missing in frames 0 and 1 and comes with frame 2, so this step sets off
        // late in frame 1 towards a cell that is still empty.
        game.RunSeconds(0.68 * game.Music.TimePerBeat);
        game.Step(Key.Right);
        game.RunToNextBeat();
        Assert.Equal((new Vector3(1, 1, 0), 0), (game.FigureCell, game.Deaths));
    }

    [Fact]
    public void A_late_step_within_a_widened_grace_period_is_saved_by_ground_that_never_moves()
    {
        using var game = TestGame.Playing(Sketch.Parse("a = ground ##..\nmap\n Sa#"));
        Host.Preferences.SetFloat(PlayerBehavior.InputMarginPreference, 2);
        game.Step(Key.Right);
        game.RunToNextBeat();
        // More than half a beat has gone by before the second step, so it needs the margin of 2.
        // Its target has no pattern of its own and is there in each frame.
        game.RunUntil(() => game.Music.NormalizedBeatTime > 0.5f);
        game.Step(Key.Right);
        Assert.Equal((new Vector3(2, 1, 0), 0), (game.FigureCell, game.Deaths));
    }

    [Fact]
    public void A_pause_holds_a_pending_death()
    {
        using var game = TestGame.Playing(Sketch.Parse(VanishingStart));
        game.RunUntil(() => game.Level.CurrentFrame == 3);
        game.Manager.PauseGame();
        // The countdown to the death must stand still during these seconds, or the step after
        // resuming would come too late.
        game.RunSeconds(2);
        game.Manager.ResumeGame();
        game.Step(Key.Right);
        Assert.Equal(0, game.Deaths);
    }

    /// <summary>
    /// The third cell decides: plain ground leaves the pickup unbanked, so the death at the spike
    /// brings it back, while a checkpoint banks it and it stays gone.
    /// </summary>
    [Theory]
    [InlineData("S*#^", true)]
    [InlineData("S*C^", false)]
    public void A_death_returns_a_pickup_unless_a_checkpoint_banked_it(string map, bool returns)
    {
        using var game = TestGame.Playing(Sketch.Frames(map));
        game.Step(Key.Right);
        Assert.False(PickupShows(game));
        game.Step(Key.Right, Key.Right);
        game.RunBeats(3);
        Assert.Equal(returns, PickupShows(game));
        Assert.Empty(game.Figure.ListOfPickupIds);
        Assert.Equal(returns ? 0 : 1, game.Figure.ListOfCheckedPickupIds.Count);
    }

    [Fact]
    public void A_pickup_on_no_timeline_comes_back_too()
    {
        var level = Sketch.Frames("S#^");
        // Timeline -1 ties the pickup to no timeline, so its return cannot depend on one. It lies
        // in the cell above the ground at x = 1, on the way to the spike.
        level.serializedLevelObjects.Add(new() { typeId = (int)BlockType.Pickup, timeline = -1, x = 1, y = 1, data = "1" });
        using var game = TestGame.Playing(level);
        game.Step(Key.Right, Key.Right);
        Assert.Equal((1, true), (game.Deaths, PickupShows(game)));
    }

    [Fact]
    public void A_restart_takes_back_checkpoints_and_banked_pickups_from_every_figure()
    {
        using var game = TestGame.Playing(Sketch.Frames("S*C"));
        game.Step(Key.Right, Key.Right);
        // The second figure joins after the pickup is banked, so the restart has to clear the
        // state of both.
        game.Manager.ToggleMultiplayer();
        game.RunBeats(2);
        game.Manager.RestartLevel();
        game.RunBeats(3);

        Assert.True(PickupShows(game));
        Assert.All(PlayerManager.Instance.GetAllPlayers(), figure =>
        {
            Assert.Equal((Vector3.Up, Vector3.Up), (figure.Transform.Position, figure.LastRespawnPosition));
            Assert.Empty(figure.ListOfCheckedPickupIds);
        });
    }

    [Fact]
    public void A_checkpoint_gathers_the_other_figures()
    {
        using var game = TestGame.Playing(Sketch.Frames("S#C"));
        game.Manager.ToggleMultiplayer();
        game.RunBeats(2);
        game.Step(Key.Right, Key.Right);
        // Player 1 must stand on the checkpoint at x = 2, which the first figure reached with its
        // two steps.
        Assert.Equal(new Vector3(2, 1, 0), PlayerManager.Instance.GetPlayerById(1)!.Transform.Position);
    }

    [Fact]
    public void Entering_a_hub_zone_makes_its_checkpoint_the_respawn()
    {
        // The first step enters zone 2 and the second goes over the edge. The figure comes back at
        // zone 2's checkpoint at z = 1, although it has not stepped on it.
        using var game = TestGame.Playing(
            Sketch.Parse("type hub\nz = ground + hub-zone 2 up=1\nc = checkpoint 2\nmap\n c..\n Sz."));
        game.Step(Key.Right, Key.Right);
        game.RunBeats(3);
        Assert.Equal((new Vector3(0, 1, 1), 2), (game.FigureCell, game.Music.GetParameter(MusicParameters.ZoneId)));
    }

    /// <summary>
    /// A pickup counts as gone whether it was switched off or removed, since only active ones under
    /// the level are looked for.
    /// </summary>
    private static bool PickupShows(TestGame game) =>
        game.Level.Object.GetAllInChildren<CollectablePickup>().Exists(pickup => pickup.IsActiveAndEnabled);
}
