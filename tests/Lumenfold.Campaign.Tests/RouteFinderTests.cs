/*
 * Compares the routes that RouteFinder computes from small inline sketches with an expected
 * spelling, then has a Pilot play them in a real game. A second test asks the finder alone which
 * situations have no way on.
 */
namespace Lumenfold.Campaign.Tests;

/// <summary>The finder's model of the rules, held against the real game.</summary>
public class RouteFinderTests
{
    /// <summary>
    /// In the first case the cells marked a are solid from the third beat, so two waits, written as
    /// dots, come before the three steps to the right.
    /// </summary>
    [Theory]
    [InlineData("..RRR", "a = ground ..##\nmap\n S a a E")]
    [InlineData("RjjR", "map\n S J . J . # E")]
    [InlineData("RjR", "put 2,1,0 ground\nput 3,1,0 exit\nmap\n S J")]
    [InlineData("RRv", "put 2,-3,0 exit\nmap\n S #")]
    [InlineData(".Rv", "put 1,-2,0 exit\nput 1,0,0 ground #.\nmap\n S")]
    [InlineData("RR~R", "map\n S #\nmap at=5,-3,5\n # E")]
    [InlineData("RRR", "map\n S . . E\nput 1,0,0 timeline-on bridge\ntimeline bridge off\nput 2,0,0 ground")]
    [InlineData("RRR", "state one\nput 1,0,0 state-switch two\nmap\n S\nstate two\nmap\n . # # E")]
    [InlineData("RrRR", "music 9\nbeat-markers\nmap\n S#... | S.##. | S...E")]
    public void The_shortest_route_is_found_and_the_game_agrees(string spelled, string sketch)
    {
        var level = Sketch.Parse(sketch);
        var route = new RouteFinder(level).Shortest();
        Assert.Equal(spelled, route?.ToString());

        using var game = TestGame.Playing(level);
        game.Manager.LevelFinishOverride = (_, _, _) => game.Manager.QuitToMainMenu();
        new Pilot(game).Play(route!);
    }

    [Fact]
    public void A_pit_strands_and_an_open_ledge_does_not()
    {
        const string Ledge = "map\n S E\n # .\nput 0,-2,-1 ground\n";
        const string Walls = "put -1,-1,-1 ground\nput 1,-1,-1 ground\nput 0,-1,-2 ground\nput 0,-1,0 ground";
        Assert.Empty(new RouteFinder(Sketch.Parse(Ledge)).Stranded());
        // The four walls close in the cell above the lower ground, one on each side. Ledge ends in
        // a line break so that Walls can be appended.
        Assert.Equal(new Vector3(0, -1, -1), Assert.Single(new RouteFinder(Sketch.Parse(Ledge + Walls)).Stranded()).Cell);
    }
}
