/*
 * Steers the game to one chosen frame or part of a beat, lets a second event fall there, and
 * checks that neither is lost, doubled or left hanging. Playing sets up a small campaign whose
 * first level each test sketches for itself, and RunToLastFrameOfAssembly stops just before a
 * level stands. Waiting for the figure to be idle finds the instant in which a step has ended but
 * its effect is still to come.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Game.Tests;

/// <summary>Pauses, restarts, exits and arrivals that fall into the middle of something else.</summary>
public sealed class OddMomentTests
{
    private static LevelData Next => Sketch.Parse("id next\nmap\n S#E");

    private static LevelData Zone => Sketch.Parse("id zone\ntype other\nmap\n SE");

    [Fact]
    public void A_menu_that_opens_in_the_pause_menus_last_frame_does_not_keep_it_open()
    {
        using var game = TestGame.Playing(Sketch.Frames("S"));
        game.Back();
        // Back has opened the pause menu and Escape closes it; the credits open before the next
        // frame runs.
        game.Press(Key.Escape);
        game.Manager.OpenCredits();
        game.RunFrames(2);
        Assert.Equal([typeof(CreditsMenu)], game.OpenMenus);
    }

    [Fact]
    public void A_pause_in_the_instant_of_a_finish_does_not_freeze_the_load()
    {
        using var game = Playing("map\n SE");
        game.Press(Key.Right);
        // The figure has just landed on the exit, so the pause meets the finish.
        game.RunUntil(() => game.Figure.CurrentState == PlayerBehavior.PlayerState.idle);
        game.Press(Key.Escape);

        game.RunUntilSettled();
        Assert.Equal(("zone", GameState.playing, null), (game.Manager.CurrentLevelId, game.Manager.CurrentState, game.TopMenu));
    }

    [Fact]
    public void A_pause_in_the_last_frame_of_an_assembly_holds()
    {
        using var game = Playing("map\n S");
        RunToLastFrameOfAssembly(game, "next");
        game.Press(Key.Escape);
        game.RunFrames(5);
        Assert.Equal((GameState.paused, true), (game.Manager.CurrentState, game.Music.IsPaused()));

        game.Back();
        game.RunUntilSettled();
        Assert.True(game.Figure.AcceptPlayerInput);
    }

    [Fact]
    public void An_assembly_that_ends_during_the_next_load_does_not_free_the_figure()
    {
        using var game = Playing("map\n S");
        RunToLastFrameOfAssembly(game, "zone");
        // At one block a frame, the next level is still being built when the zone's assembly ends
        // within the ten frames.
        game.Manager.newObjectsPerFrame = 1;
        game.Manager.ContinueGame("next");
        game.RunFrames(10);
        Assert.False(game.Figure.AcceptPlayerInput);
    }

    [Fact]
    public void A_figure_that_joins_during_an_assembly_waits_for_it()
    {
        using var game = Playing("map\n S");
        game.Manager.ContinueGame("next");
        game.Manager.ToggleMultiplayer();
        var guest = PlayerManager.Instance.GetPlayerById(1)!;
        Assert.False(guest.AcceptPlayerInput);

        game.RunUntilSettled();
        Assert.True(guest.AcceptPlayerInput);
    }

    [Fact]
    public void Continuing_in_a_level_that_is_assembling_behind_a_menu_ends_in_play()
    {
        using var game = Playing("map\n S");
        // This load is to end on the title screen; continuing must turn its goal to playing
        // although the level is already there.
        game.Manager.LoadLevel("", "next", game.Manager.PlayerDropPoint, GameState.titlescreen);
        game.RunFrames(10);
        game.Manager.ContinueGame("next");
        game.RunUntilSettled();
        Assert.Equal(GameState.playing, game.Manager.CurrentState);
    }

    [Fact]
    public void Two_figures_on_two_exits_at_once_finish_the_level_once()
    {
        using var game = Playing("map\n ESE");
        game.Manager.ToggleMultiplayer();
        // A built zone arrives within the call, so the second figure's finish comes when the first
        // has already changed the level.
        game.Manager.PreLoadLevel("zone");
        game.RunBeats(2);
        game.Figure.MovePlayerInDirection(Vector3.Left);
        PlayerManager.Instance.GetPlayerById(1)!.MovePlayerInDirection(Vector3.Right);
        game.RunBeats(1);
        game.RunUntilSettled();
        // A finish counted twice would make the counter 2.
        Assert.Equal((1, "next"), (game.Manager.AutoSplitLevelCounter, game.Manager.GetTargetLevelIdInTZone()));
    }

    /// <summary>
    /// Both floors vanish in frames 2 and 3. The first has ground three cells below, so the figure
    /// would fall onto it; the second has nothing, so it would die.
    /// </summary>
    [Theory]
    [InlineData("a = ground ##.. + ground up=-3")]
    [InlineData("a = ground ##..")]
    public void A_restart_calls_off_a_pending_fall_or_death(string floor)
    {
        using var game = Playing($"{floor}\nmap\n Sa");

        // With the widest margin, the grace period lasts into the part of the beat in which only moving floors count.
        Host.Preferences.SetFloat(PlayerBehavior.InputMarginPreference, 2);
        game.Step(Key.Right);
        game.RunToNextBeat();
        game.RunUntil(() => game.Music.NormalizedBeatTime > 0.5f);
        game.Manager.RestartLevel();
        // Three more beats give a fall or death that was still pending the time to strike.
        game.RunBeats(3);
        Assert.Equal((Vector3.Up, 0), (game.FigureCell, game.Deaths));
    }

    [Fact]
    public void A_restart_forgets_a_switch_that_has_not_acted_yet()
    {
        using var game = Playing("t = timeline-off bridge\nmap\n St\ntimeline bridge\nput 2,0,0 ground");
        game.Press(Key.Right);
        game.RunUntil(() => game.Figure.CurrentState == PlayerBehavior.PlayerState.idle);
        game.Manager.RestartLevel();
        // Had the restart kept the switch, it would have turned the bridge off within these beats.
        game.RunBeats(2);
        Assert.True(game.Level.TimelinesDict[1].Object.ActiveSelf);
    }

    /// <summary>
    /// "####." has its gap in frame 4 and costs no life, while ".####" has it in frame 0 and costs
    /// one.
    /// </summary>
    [Theory]
    [InlineData("####.", 0)]
    [InlineData(".####", 1)]
    public void When_the_music_starts_over_a_figure_is_judged_by_the_frame_that_shows(string pattern, int deaths)
    {
        using var game = Playing($"a = ground {pattern}\nmap\n Sa");
        game.Music.RestartLoopScheduled(0, 1);
        game.RunBeats(1);
        game.Step(Key.Right);

        // The bar line would have brought frame 4, and brings frame 0.
        game.RunBeats(2);
        // Half a beat more lets the grace period run out, so that the judgement has been passed.
        game.RunSeconds(game.Music.TimePerBeat / 2);
        Assert.Equal((0, deaths), (game.Level.CurrentFrame, game.Deaths));
    }

    [Fact]
    public void A_checkpoint_gathers_a_figure_that_was_about_to_fall()
    {
        using var game = Playing("a = ground ..## + ground up=-3\nmap\n aSC");
        Host.Preferences.SetFloat(PlayerBehavior.InputMarginPreference, 2);
        game.Manager.ToggleMultiplayer();
        var guest = PlayerManager.Instance.GetPlayerById(1)!;
        game.RunBeats(2);
        // The guest steps onto the floor that comes and goes, and must still be waiting to fall
        // when the other figure reaches the checkpoint.
        guest.MovePlayerInDirection(Vector3.Left);
        game.RunBeats(2);
        game.RunUntil(() => game.Music.NormalizedBeatTime > 0.25f);
        game.Step(Key.Right);
        game.RunBeats(1);
        Assert.Equal(game.Figure.Transform.Position, guest.Transform.Position);
    }

    [Fact]
    public void The_camera_finds_a_level_s_masses_after_two_loads_in_a_row()
    {
        using var game = Playing("map\n S\nput 0,1,0 camera-gravity 1");
        LevelDataHandler.Add(Sketch.Parse("id third\nmap\n S^^^^\nput 9,1,0 camera-gravity 1 ##"));
        game.Manager.ContinueGame("next");
        game.RunBeats(3);
        game.Manager.ContinueGame("third");
        game.RunUntil(() => game.Level is { levelId: "third", IsAssembled: true });
        // Only the third level's mass may count: the first level had one at x = 0, and the next
        // had none.
        Assert.Equal(new Vector3(9, 1, 0), CameraGravityPoint.CenterOfGravity);
    }

    /// <summary>A level whose exit leads through the transition zone to the level "next".</summary>
    private static TestGame Playing(string sketch)
    {
        var game = TestGame.Playing(Sketch.Parse("id first\n" + sketch), Next, Zone);
        game.Manager.CampaignLevelConnectionSheet = new LevelConnectionSheet
        {
            TransitionZoneLevelId = "zone",
            FallbackLevelId = "first",
            Connections = [new("first", "next", InsertTransitionZone: true)],
        };
        return game;
    }

    private static void RunToLastFrameOfAssembly(TestGame game, string levelId)
    {
        game.Manager.ContinueGame(levelId);
        game.RunUntil(() => !game.Manager.IsLoadingLevel);
        // The loop stops in the frame after which one more Time.Delta would pass this end, so the
        // frame that follows completes the assembly. The assertion catches a stop that came too
        // late.
        double end = Time.Scaled + game.Level.LevelStartAnimationTimeAbsolute;
        game.RunUntil(() => Time.Scaled + Time.Delta > end);
        Assert.False(game.Level.IsAssembled);
    }
}
