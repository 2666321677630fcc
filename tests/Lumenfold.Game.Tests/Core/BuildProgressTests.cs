/*
 * Follows the notice that tells how far a level's build has come: when it appears, what its bar
 * shows and when it goes. Each test starts in a tiny level, asks LoadLevel for another and steps
 * frames while it watches the screen. A load has two stages: IsLoadingLevel turns false once the
 * blocks are made, and IsAssembled turns true only after they have dropped into place, with the
 * notice bridging the two.
 */
using static Lumenfold.GameManager;

namespace Lumenfold.Game.Tests;

public sealed class BuildProgressTests
{
    private const int WideBlocks = 100 * 100;

    private static LevelData Start => Sketch.Parse("id start\nmap\n S#");

    // Far more blocks than a frame builds, as in a player's large level.
    private static LevelData Wide => Sketch.Parse("id wide\nunmerged\nmap at=-1,0,0\n S\ntimeline floor\nput 0,0,0..99,0,99 ground");

    [Theory]
    [InlineData("English", "Building the level")]
    [InlineData("German", "Das Level wird gebaut")]
    public void A_level_that_keeps_the_figure_waiting_says_so_and_how_far_its_build_has_come(string language, string notice)
    {
        using var game = TestGame.Playing(Start.id, adjust: platform => platform with { Language = language }, others: [Start, Wide]);
        // At 250 blocks a frame, 10,001 blocks need at least 41 frames, which leaves room for more
        // than ten with the notice.
        game.Manager.newObjectsPerFrame = 250;
        Assert.True(game.Manager.LoadLevel("", "wide", game.Manager.PlayerDropPoint, GameState.playing));

        // A wait of a moment is not worth a word.
        game.RunFrames();
        Assert.DoesNotContain(notice, game.VisibleTexts);

        List<float> shown = [];
        for (; game.Manager.IsLoadingLevel; game.RunFrames())
        {
            if (game.VisibleTexts.Contains(notice))
                shown.Add(LevelBuildProgress.Instance.bar.Value);
        }

        Assert.True(shown.Count > 10, $"The notice showed in {shown.Count} frames of the build.");
        // Sorting changes nothing only if the bar never fell; equal neighbours are allowed.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[0], 0.1f, 0.6f);
        Assert.InRange(shown[^1], 0.9f, 1);

        // It stays while the level drops in, and goes once the level stands.
        Assert.Contains(notice, game.VisibleTexts);
        game.RunUntilSettled();
        Assert.DoesNotContain(notice, game.VisibleTexts);
        // The slab gives 100 * 100 blocks and the start one more, so none was lost between the
        // frames of the build.
        Assert.Equal(WideBlocks + 1, game.Level.AllLevelObjects.Count);
        // From the start at x = -1, two steps right and one up end on the slab at x = 1, z = 1,
        // which shows that it bears the figure.
        game.Step(Key.Right, Key.Right, Key.Up);
        Assert.Equal((new Vector3(1, 1, 1), 0), (game.FigureCell, game.Deaths));
    }

    [Fact]
    public void The_notice_goes_once_the_level_stands_in_view_though_blocks_far_away_still_drop()
    {
        // The far slab comes last in the list, and drops for the whole of the assembly, out of every camera's sight.
        var far = Sketch.Parse("id far\nunmerged\nmap at=-1,0,0\n S#\ntimeline floor\nput 300,0,0..399,0,99 ground");
        using var game = TestGame.Playing(Start.id, others: [Start, far]);
        game.Manager.newObjectsPerFrame = 250;
        Assert.True(game.Manager.LoadLevel("", "far", game.Manager.PlayerDropPoint, GameState.playing));
        game.RunUntil(() => LevelBuildProgress.IsOnScreen, description: "the notice");
        game.RunUntil(() => !game.Manager.IsLoadingLevel, description: "the end of the load");

        var level = game.Manager.ActiveLevelObjectHandler!;
        game.RunUntil(() => !LevelBuildProgress.IsOnScreen, description: "the notice gone");
        // The slab begins at x = 300, so this picks just the blocks around the start.
        var near = level.AllLevelObjects.Where(block => block.InitialLocalPositionInLevel.X < 10).ToList();
        Assert.All(near, block => Assert.Equal(block.InitialLocalPositionInLevel, block.Transform.LocalPosition));
        // Proves that the slab was still dropping; otherwise a notice that waited for the whole
        // assembly would pass too.
        Assert.False(level.IsAssembled);

        game.RunUntilSettled();
        Assert.False(LevelBuildProgress.IsOnScreen);
    }

    [Fact]
    public void A_level_that_is_built_in_a_moment_arrives_without_a_word()
    {
        // Four blocks at the default pace are made too quickly for the notice to be due.
        using var game = TestGame.Playing(Start.id, others: [Start, Sketch.Parse("id next\nmap\n S##E")]);
        Assert.True(game.Manager.LoadLevel("", "next", game.Manager.PlayerDropPoint, GameState.playing));
        for (; !game.Manager.ActiveLevelObjectHandler!.IsAssembled; game.RunFrames())
            Assert.False(LevelBuildProgress.IsOnScreen);
    }
}
