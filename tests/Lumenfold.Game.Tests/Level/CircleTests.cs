/*
 * Plays small sketched levels and watches the coloured circles that the palette keeps in its list
 * of split shapes. Time passes in beats or until the game settles, and the list is read again
 * after each stretch. The tests follow a circle of a single frame, the flood of a portal between
 * two connected levels, and the circle of a transition zone.
 */
namespace Lumenfold.Game.Tests;

public sealed class CircleTests
{
    private static List<PaletteBehaviour.SplitShape> Shapes => PaletteBehaviour.Instance.splitShapes;

    [Fact]
    public void A_circle_grows_with_its_frame_and_is_gone_soon_after_it()
    {
        using var game = TestGame.Playing(Sketch.Parse("map\n S\nput 2,0,0 color-circle Ember|4|0 #......."));
        game.RunSeconds(0.5);
        var circle = Assert.Single(Shapes);
        Assert.Equal(("Ember", new Vector3(2, 0, 0)), (circle.paletteName, circle.position));
        Assert.InRange(circle.radius, 3.9f, 4.8f);

        game.RunBeats(1);
        Assert.Single(Shapes);
        // The circle's frame is the first of eight. It outlives that frame by a little: still
        // listed after one more beat, gone after three.
        game.RunBeats(2);
        Assert.Empty(Shapes);
        Assert.Equal("Ember|4|0", game.Level.Object.GetInChildren<CircleSplitLevelObject>()!.GetData());
    }

    [Fact]
    public void A_portal_floods_the_hub_once_and_stays_calm_when_the_figure_returns_onto_it()
    {
        var hub = Sketch.Parse("id atrium-test\ntype hub\npalette Atrium\nP = exit 0 + portal Atrium|Ember|0\nmap\n SP");
        using var game = TestGame.Playing(hub, Sketch.Parse("id inside\npalette Ember\nmap\n SE"));
        // The two connections form a loop, so finishing the inner level brings the figure back
        // onto the portal it left by.
        game.Manager.CampaignLevelConnectionSheet = new() { Connections = [new(hub.id, "inside"), new("inside", hub.id)] };
        int floods = 0;
        PortalSplitLevelObject.OnPortalSplitTriggered.Add(_ => floods++);

        game.Step(Key.Right);
        game.RunBeats(2);
        // The newest shape is last in the list. A radius above 30 means the flood has spread far
        // beyond the tiny hub.
        Assert.Equal(("Ember", true), (Shapes[^1].paletteName, Shapes[^1].radius > 30));
        game.RunUntilSettled();
        game.RunBeats(1);
        Assert.Empty(Shapes);

        game.Step(Key.Right);
        game.RunUntilSettled();
        game.RunBeats(3);
        // The count stays at 1 although the figure now stands on the portal again, and circles
        // there keep a radius between 1 and 3.
        Assert.Equal((hub.id, 1), (game.Manager.CurrentLevelId, floods));
        Assert.All(Shapes, circle => Assert.InRange(circle.radius, 1, 3));
    }

    [Fact]
    public void The_transition_zone_shows_the_next_levels_colours_until_it_is_left()
    {
        var (first, next) = (Sketch.Frames("SE"), Sketch.Parse("palette Glacier\nmap\n S"));
        var zone = Sketch.Parse("type other\nmap\n SE\nput 1,1,0 zone-circle");
        using var game = TestGame.Playing(first, zone, next);
        game.Manager.CampaignLevelConnectionSheet =
            new() { TransitionZoneLevelId = zone.id, Connections = [new(first.id, next.id, 0, true)] };

        game.Step(Key.Right);
        game.RunUntilSettled();
        // The zone names no palette itself. Glacier comes from the level that the connection leads
        // to.
        Assert.Equal("Glacier", Assert.Single(Shapes).paletteName);

        game.Step(Key.Right);
        game.RunBeats(1);
        Assert.Empty(Shapes);
    }
}
