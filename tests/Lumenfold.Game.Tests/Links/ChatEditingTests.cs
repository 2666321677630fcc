/*
 * Tests the chat commands !place and !remove, which edit the running level. A line names the block
 * type, then the cell, then optionally a timeline and a frame; !remove leaves out the type. The
 * results are read from the level's objects, or from whether the figure still has ground to stand
 * on. Editing works in the sandbox level, and the last test shows that another level ignores it.
 */
namespace Lumenfold.Game.Tests;

public sealed class ChatEditingTests
{
    private static readonly Vector3 Gap = new(3, 0, 0);

    [Fact]
    public void The_chat_bridges_the_sandboxs_gap_and_takes_the_bridge_away_again()
    {
        using var game = TestGame.Playing(LevelIds.ChatSandbox);
        // Blocks are put at x 2 and x 3, so three steps right end on the second one. Once x 2 is
        // removed, the step back to the left is a fall.
        game.Chat("ada", "!place 0 2 0 0");
        game.Chat("bob", "!place 0 3 0 0");
        game.Step(Key.Right, Key.Right, Key.Right);
        Assert.Equal((Gap + Vector3.Up, 0), (game.FigureCell, game.Deaths));

        game.Chat("ada", "!remove 2 0 0");
        game.Step(Key.Left);
        game.RunBeats(2);
        Assert.Equal(1, game.Deaths);
    }

    [Fact]
    public void Frames_count_from_one_and_only_a_complete_pair_names_one()
    {
        using var game = TestGame.Playing(LevelIds.ChatSandbox);

        // The chat's frame 3 is index 2 in the level.
        game.Chat("ada", "!place 1 3 0 0 1 3");
        Assert.Equal((int)BlockType.Spike, game.Level.GetObjectAtPositionOnTimeline(Gap, 1, 2)?.Type);
        game.Chat("ada", "!remove 3 0 0 1 3");
        Assert.Null(game.Level.GetObjectAtPositionOnTimeline(Gap, 1, 2));

        // A timeline without a frame is ignored, and the block is placed as if neither had been
        // given.
        game.Chat("ada", "!place 1 3 0 0 1");
        Assert.NotNull(game.Level.GetObjectAtPosition(Gap));
    }

    [Fact]
    public void Nonsense_changes_nothing()
    {
        using var game = TestGame.Playing(LevelIds.ChatSandbox);
        var before = game.Level.GetAllObjectsOfLevel();
        // Covers missing and non-whole numbers, unknown types, cells far outside, frame 0 where
        // counting starts at one, and timelines or frames that do not exist. The smallest int is
        // included because negating it overflows.
        string[] lines =
        [
            "!place", "!place 0 3 0", "!place 0 3 0 0 x 3", "!place 0 3.5 0 0", "!place 9999 3 0 0", "!place -1 3 0 0",
            "!place 0 5000 0 0", "!place 0 3 -2147483648 0", "!place 0 3 0 0 1 0", "!place 0 3 0 0 9 1", "!place 0 3 0 0 1 99",
            "!remove", "!remove 0 0", "!remove 0 0 0 0 -2147483648", "!move 0 3 0 0",
        ];

        foreach (string line in lines)
            game.Chat("ada", line);

        Assert.Equal(before, game.Level.GetAllObjectsOfLevel());
    }

    [Fact]
    public void Other_levels_cannot_be_edited()
    {
        using var game = TestGame.Playing(Sketch.Frames("S#"));
        game.Chat("ada", "!remove 1 0 0");

        // Had the block been removed, this step would end in a death within the two beats.
        game.Step(Key.Right);
        game.RunBeats(2);
        Assert.Equal(0, game.Deaths);
    }
}
