/*
 * Follows a level from the request to its place under the figure: by an exit and its route, by a
 * direct call, behind the player's back, or not at all when the load is refused. OnSheet starts
 * play in the first level with a campaign sheet of the given routes, Leave walks to an exit and
 * checks which level arrives, and Load asks for one directly. LoadLevel answers at once whether it
 * accepts; the arrival may take many frames, so tests settle the game before they judge it.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Game.Tests;

public sealed class LoadRoadTests
{
    private static LevelData First => Sketch.Parse("id first\nmap\n S*E");

    /// <summary>
    /// The map lies away from the origin, so a figure that arrives on its start stands at cell
    /// 5,3,5, one above the block.
    /// </summary>
    private static LevelData Second => Sketch.Parse("id second\nmap at=5,2,5\n S#E");

    /// <summary>
    /// The lowest row has z = 0: the start is at 0,0, portal 1 at x = 2, z = 0 and portal 2 at x =
    /// 0, z = 2.
    /// </summary>
    private static LevelData Hub => Sketch.Parse("id atrium\ntype hub\n1 = exit 1\n2 = exit 2\nmap\n 2..\n #..\n S#1");

    private static LevelData Zone => Sketch.Parse("id zone\ntype other\nmap\n SE");

    [Fact]
    public void The_game_starts_on_the_title_level_and_builds_the_first_level_ahead()
    {
        using var game = TestGame.AtTitle();
        Assert.Equal((GameState.titlescreen, LevelIds.Title), (game.Manager.CurrentState, game.Manager.CurrentLevelId));
        Assert.True(game.Music.IsPlaying());
        game.RunUntil(() => game.Manager.IsLevelBuilt(game.Manager.NewGameSceneId));
    }

    [Fact]
    public void Each_level_arrives_under_the_figure_and_a_hub_by_the_portal_of_the_level_left()
    {
        using var game = OnSheet(
            new("first", "atrium", 0, InsertTransitionZone: true),
            new("atrium", "second", 1),
            new("atrium", "first", 2),
            new("second", "atrium"));

        Leave(game, "zone", Key.Right, Key.Right);
        Leave(game, "atrium", Key.Right);
        // Two steps in the first level and one in the zone bring the figure to x = 3 in the world.
        // It stays there, and the hub is laid so that portal 2, which leads back to the first
        // level, comes to lie under it.
        Assert.Equal((new Vector3(3, 1, 0), new Vector3(0, 1, 2)), (game.Figure.Transform.Position, game.FigureCell));

        Leave(game, "second", Key.Down, Key.Down, Key.Right, Key.Right);
        Assert.Equal(new Vector3(5, 3, 5), game.FigureCell);

        Leave(game, "atrium", Key.Right, Key.Right);
        Assert.Equal((new Vector3(2, 1, 0), 0), (game.FigureCell, game.Deaths));
        // The level just left by its exit has to be built anew as the next one ahead, but must not
        // count as active.
        game.RunUntil(() => game.Manager.IsLevelBuilt("second") && !game.Manager.IsLevelActive("second"));
    }

    [Fact]
    public void A_finish_override_replaces_the_route_once_and_a_fallback_serves_only_a_dead_end()
    {
        using var game = OnSheet(new LevelConnection("first", "second"));
        List<string> calls = [];
        game.Manager.LevelFallbackOverride = (from, _, _) => calls.Add("fallback " + from);
        game.Manager.LevelFinishOverride = (from, to, at) =>
        {
            calls.Add($"finish {from} {to}");
            // Loading the level just finished makes the override visible, since the sheet would
            // have led to the second one.
            game.Manager.LoadLevel("", from, at, GameState.playing);
        };

        Leave(game, "first", Key.Right, Key.Right);
        Leave(game, "second", Key.Right, Key.Right);
        // No Leave here: the fallback override only notes its call, so no other level arrives.
        game.Step(Key.Right, Key.Right);
        Assert.Equal(["finish first second", "fallback second"], calls);
        Assert.Null(game.Manager.LevelFallbackOverride);
    }

    [Fact]
    public void An_exit_that_leads_nowhere_returns_to_the_title()
    {
        // With no route for the first level, the sheet's GoBackToMenuInsteadOfFallbackLevel
        // decides.
        using var game = OnSheet();
        Leave(game, LevelIds.Title, Key.Right, Key.Right);
        Assert.Equal(GameState.titlescreen, game.Manager.CurrentState);
    }

    [Fact]
    public void A_refused_load_leaves_the_game_as_it_was_and_able_to_load()
    {
        using var game = OnSheet();
        var broken = Sketch.Parse("id broken\nmap\n S");
        broken.serializedLevelObjects[0].typeId = 9999;

        Assert.False(game.Manager.LoadLevel("", broken, Vector3.Zero, GameState.playing));
        game.Log.ExpectError("broken");
        Assert.False(Load(game, "unheard-of"));
        game.Log.ExpectError("unheard-of");
        Assert.Equal((GameState.playing, "first"), (game.Manager.CurrentState, game.Manager.CurrentLevelId));

        Assert.True(Load(game, "second"));
        // The load of the second level is still running, so this one is refused and must not
        // disturb it.
        Assert.False(Load(game, "atrium"));
        game.Log.ExpectError("Game is already loading another scene.");
        game.RunUntilSettled();
        Assert.Equal("second", game.Manager.CurrentLevelId);
    }

    [Fact]
    public void A_built_level_arrives_within_the_call_and_its_listeners_cannot_start_another_load()
    {
        using var game = OnSheet();
        // Once the level is built, LoadLevel has nothing to wait for and puts it in place before
        // it returns.
        game.Manager.PreLoadLevel("second");
        game.RunUntil(() => game.Manager.IsLevelBuilt("second"));
        List<string> heard = [];
        bool tried = false;
        OnLevelLoadingStarted.Add((_, target, _) =>
        {
            // Once: the load that a listener could start would raise this event again.
            if (tried)
                return;

            tried = true;
            heard.Add($"{target} started, loading {game.Manager.IsLoadingLevel}, another {Load(game, "atrium")}");
        });
        OnAfterLevelInitialized.Add((_, target, _) => heard.Add($"{target} in place"));
        game.RunFrames(2);
        Assert.False(Host.IsBuilding);

        // The collection after this very frame must spare what the load has touched: the host is told at once.
        Assert.True(Load(game, "second"));
        game.Log.ExpectError("Game is already loading another scene.");
        Assert.Equal(["second started, loading True, another False", "second in place"], heard);
        // The load itself is over, yet the state stays at loading until the blocks have dropped
        // in, and the host already knows of the building.
        Assert.Equal((GameState.loading, false, true), (game.Manager.CurrentState, game.Manager.IsLoadingLevel, Host.IsBuilding));
        game.RunUntilSettled();
        Assert.Equal((GameState.playing, "second"), (game.Manager.CurrentState, game.Manager.CurrentLevelId));
    }

    /// <summary>
    /// -20 enters the level again 20 frames after the steps to its exit, without waiting for it to
    /// leave; 0, 1 and 2 count frames from the moment it is no longer active.
    /// </summary>
    [Theory]
    [InlineData(-20)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_entered_again_around_its_deletion_is_whole_and_its_exit_armed(int framesAfterItHasLeft)
    {
        using var game = OnSheet(new LevelConnection("first", "second"));
        // One block a frame stretches the build over several frames, so that it can overlap the
        // removal of the old copy.
        game.Manager.newObjectsPerFrame = 1;
        game.Step(Key.Right, Key.Right);
        if (framesAfterItHasLeft >= 0)
            game.RunUntil(() => !game.Manager.IsLevelActive("first"));

        game.RunFrames(Math.Abs(framesAfterItHasLeft));
        Load(game, "first");
        game.RunBeats(12);

        // A late removal would leave too few blocks here, and a copy left behind too many.
        Assert.Equal(First.serializedLevelObjects.Count, game.Level.Object.GetAllInChildren<LevelObject>().Count);
        Leave(game, "second", Key.Right, Key.Right);
        Assert.Equal(0, game.Deaths);
    }

    [Fact]
    public void A_load_in_mid_step_lands_on_the_grid_and_takes_no_pickups_along()
    {
        using var game = OnSheet();
        game.Step(Key.Right);
        game.Press(Key.Left);
        // Three frames into a step the figure stands between two cells, and a level laid under it
        // as it is would lie off the grid.
        game.RunFrames(3);
        Load(game, "second");
        game.RunUntilSettled();
        Assert.Equal(game.Level.Transform.Position.RoundPosition(), game.Level.Transform.Position);
        Assert.Empty(game.Figure.ListOfPickupIds.Concat(game.Figure.ListOfCheckedPickupIds));
    }

    [Fact]
    public void A_block_comes_out_of_the_pool_as_its_template_made_it()
    {
        using var game = OnSheet();
        foreach (var (type, data) in new[] { (BlockType.Ground, "4|1|2"), (BlockType.Exit, "7") })
        {
            var block = game.Manager.GetObjectFromPool((int)type);
            var settings = block.Object.Require<ISerializableLevelObject>();
            string fresh = settings.GetData();
            settings.SetData(data);
            block.Object.SetActive(false);
            game.Manager.ReturnToPool(block);

            // Getting the very same block back shows that the values below were reset and do not
            // come from a new one.
            Assert.Same(block, game.Manager.GetObjectFromPool((int)type));
            Assert.Equal((Vector3.One, fresh, true), (block.Transform.LocalScale, settings.GetData(), block.Object.ActiveSelf));
        }
    }

    [Fact]
    public void Every_entry_of_the_catalogue_makes_a_block_of_its_own_type()
    {
        using var game = OnSheet();
        var blocks = LevelBlocks.Instance!.blocks;
        // A type id is an index into the catalogue, so an entry out of its place would make blocks
        // of another type.
        Assert.All(Enumerable.Range(0, blocks.Count), type => Assert.Equal(type, game.Manager.GetObjectFromPool(type).Type));
    }

    private static TestGame OnSheet(params LevelConnection[] routes)
    {
        var game = TestGame.Playing(First, Second, Hub, Zone);
        game.Manager.CampaignLevelConnectionSheet = new LevelConnectionSheet
        {
            NewLevelId = "first",
            TransitionZoneLevelId = "zone",
            GoBackToMenuInsteadOfFallbackLevel = true,
            Connections = [.. routes],
        };
        return game;
    }

    private static bool Load(TestGame game, string levelId) =>
        game.Manager.LoadLevel("", levelId, game.Manager.PlayerDropPoint, GameState.playing);

    private static void Leave(TestGame game, string expectedLevelId, params Key[] way)
    {
        // Starting on a beat keeps the steps of the way in time, whatever the test did before.
        game.RunToNextBeat();
        game.Step(way);
        game.RunUntilSettled();
        Assert.Equal(expectedLevelId, game.Manager.CurrentLevelId);
    }
}
