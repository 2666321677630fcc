/*
 * Tests which level an exit leads to, and which hub exit or next level follows from those routes.
 * Most tests use one small campaign: a hub with two exits and five one-block levels, joined by a
 * connection sheet that the constructor hands to the game manager. The sheet is searched by level
 * id and exit number, and part of the answer depends on the previous level and exit kept in the
 * manager. Two tests leave the sheet aside, for one made from a list and for the lists inside a
 * level.
 */
namespace Lumenfold.Game.Tests;

public sealed class RoutingTests : IDisposable
{
    /// <summary>
    /// In the hub S stands at x 0, exit 1 at x 1 and exit 2 at x 2, so an exit's number equals its
    /// x coordinate.
    /// </summary>
    private readonly TestGame game = TestGame.Playing(
        Sketch.Parse("id test-hub\ntype hub\nx = exit 1\ny = exit 2\nmap\n Sxy"),
        [.. "abcde".Select(id => Sketch.Parse($"id {id}\nput 0,0,0 S"))]);

    /// <summary>
    /// Exit 1 of the hub leads to a, which goes on to b through the zone and branches to e; b leads
    /// back to a. Exit 2 leads to c, then d, then the hub again. A connection without a number
    /// belongs to exit 0.
    /// </summary>
    private readonly LevelConnectionSheet sheet = new()
    {
        FallbackLevelId = "fallback",
        TransitionZoneLevelId = "zone",
        Connections =
        [
            new("test-hub", "a", 1), new("a", "test-hub", 0), new("a", "b", 1, InsertTransitionZone: true), new("a", "e", 2),
            new("b", "a"), new("test-hub", "c", 2), new("c", "d"), new("d", "test-hub"),
        ],
    };

    public RoutingTests() => game.Manager.CampaignLevelConnectionSheet = sheet;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_route_through_the_zone_goes_on_to_where_the_exit_before_it_pointed()
    {
        Assert.Equal("zone", sheet.GetTargetLevelId("a", 1));

        (game.Manager.PrevLevelId, game.Manager.PrevLevelFinishTriggerId) = ("a", 1);
        Assert.Equal("b", sheet.GetTargetLevelId("zone", 0));
    }

    [Fact]
    public void An_exit_without_a_route_falls_back_and_of_two_routes_the_first_holds()
    {
        sheet.Connections.Add(new LevelConnection("c", "e"));

        Assert.Equal("d", sheet.GetTargetLevelId("c", 0));
        Assert.Equal(("fallback", "fallback"), (sheet.GetTargetLevelId("c", 7), sheet.GetTargetLevelId("e", 0)));
        game.Log.ExpectError("Cannot have multiple connections with the same ID!");
        game.Log.ExpectError("No connection found for level exit trigger with id 7");
    }

    [Fact]
    public void A_sheet_made_from_a_list_leads_through_it_by_any_exit_and_then_to_the_menu()
    {
        var chain = new LevelConnectionSheet(tzone: true, ["c", "a", "b"]);

        Assert.Equal(("c", "zone"), (chain.NewLevelId, chain.GetTargetLevelId("c", 0)));
        // The connected levels name the real destination, b, and not the zone in between. Exit 2
        // below works as well as exit 0 would, and tZoneOverride skips the zone.
        Assert.Equal(["b"], chain.GetAllConnectedLevelIds("a"));
        Assert.Equal(("b", ""), (chain.GetTargetLevelId("a", 2, tZoneOverride: true), chain.GetTargetLevelId("b", 0)));
    }

    [Theory]
    [InlineData("b", 1)] // Past a route back to the hub.
    [InlineData("d", 2)]
    [InlineData("e", 0)] // On a second branch, which is not followed; the first one loops.
    public void A_hub_knows_the_exit_whose_chain_holds_a_level(string levelId, float exitX)
    {
        // An exitX of 0 stands for "not found", in which case the anchor stays at zero.
        Assert.Equal(exitX != 0, game.Level.levelData.ConnectsToLevel(levelId, out var anchor));
        Assert.Equal(new Vector3(exitX, 0, 0), anchor);
    }

    [Fact]
    public void Without_sheets_a_level_s_own_lists_route_its_exits()
    {
        game.Manager.useLevelConnectionSystem = false;
        var level = Sketch.Parse("route 1,0,0 a\nroute 2,0,0 c");
        // The level reaches e only by way of c, so the anchor must be that of the exit to c, which
        // the next assertion confirms.
        LevelDataHandler.GetLevelData("c")!.connectedLevels.Add("e");

        Assert.True(level.ConnectsToLevel("e", out var anchor));
        Assert.Equal(("c", "no connection found"), (level.GetTargetSceneId(anchor), level.GetTargetSceneId(Vector3.Zero)));
    }

    /// <summary>
    /// What counts is the furthest level, not the number beaten: with c alone beaten the answer is
    /// d, though a and b are still open. After d nothing is left.
    /// </summary>
    [Theory]
    [InlineData(null, "a")]
    [InlineData("a", "b")]
    [InlineData("c", "d")]
    [InlineData("d", null)]
    public void The_next_level_follows_the_furthest_one_beaten(string? beaten, string? next)
    {
        if (beaten is not null)
            SaveDataHandler.GetLevelSaveData(beaten).wasBeaten = true;

        Assert.Equal(next, SaveDataHandler.saveData.NextLevelId);
    }
}
