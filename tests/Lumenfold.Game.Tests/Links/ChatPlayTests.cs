/*
 * Tests figures steered from the chat: users join, queue moves, leave, or are removed for being
 * idle. A chat line goes through the game to PlayerManager and to the TwitchController on the
 * user's figure, which plays one queued word a beat. The tests run the game by beats or seconds
 * and then look at cells, deaths and player counts. Join must come before a user's moves, as lines
 * from someone without a figure have no effect.
 */
namespace Lumenfold.Game.Tests;

public sealed class ChatPlayTests : IDisposable
{
    private readonly TestGame game = TestGame.Playing(Sketch.Frames("####/S###"));

    private static PlayerManager Players => PlayerManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_user_steers_only_their_own_figure_one_word_a_beat()
    {
        var (ada, bob) = (Join("ada"), Join("bob"));
        // "right" and "r" lead to x 2, "." waits a beat and "up" steps to z 1. "jump" and the
        // capitalised "LEFT" are no known words and take up no beat, so the fifth beat finds the
        // queue empty.
        game.Chat("ada", "!move right r jump LEFT . up");
        game.Chat("stranger", "!move r");

        List<Vector3> path = [];
        game.RunToNextBeat();
        for (int beat = 0; beat < 5; beat++)
        {
            game.RunToNextBeat();
            path.Add(CellOf(ada));
        }

        Assert.Equal([new(1, 1, 0), new(2, 1, 0), new(2, 1, 0), new(2, 1, 1), new(2, 1, 1)], path);
        Assert.Equal(Vector3.Up, CellOf(bob));
        Assert.Equal(Vector3.Up, game.FigureCell);
    }

    [Fact]
    public void Dying_empties_the_queue()
    {
        var ada = Join("ada");
        // "l" steps off the edge at x 0. The waits outlast the death, so an "r" still in the queue
        // would move the new figure to x 1 within the twelve beats.
        game.Chat("ada", "!move l . . . . . . . r");

        game.RunBeats(12);

        Assert.Equal(1, game.Deaths);
        Assert.Equal(Vector3.Up, CellOf(ada));
    }

    [Fact]
    public void A_flood_of_words_is_cut_off()
    {
        // Keeps the figure from being removed as idle during the long wait.
        Players.idleTimeUntilKick = 1000;
        var ada = Join("ada");
        // The waits and the first "r" fill the queue exactly. The other two are dropped, so the
        // figure ends at x 1 and not at x 3.
        game.Chat("ada", $"!move {string.Concat(Enumerable.Repeat(". ", TwitchController.MaxQueuedMoves - 1))}r r r");

        game.RunBeats(TwitchController.MaxQueuedMoves + 5);

        Assert.Equal(new Vector3(1, 1, 0), CellOf(ada));
    }

    [Fact]
    public void Idlers_are_removed_together_and_leave_no_controller_behind()
    {
        int controllers = Host.Input.Controllers.Count;
        List<string> kicked = [];
        PlayerManager.OnKickAfterIdle.Add(kicked.Add);
        foreach (string user in new[] { "ada", "ada", "bob", "cy", "late" })
            game.Chat(user, "!join");

        // Only "late" finds no place; the second !join by ada takes none and logs nothing.
        Assert.Equal(1, game.Log.Count("There is no unassigned player left."));
        game.RunSeconds(10);
        // "wait" counts as a sign of life and "nonsense" does not. After 15.1 seconds ada and bob
        // are therefore over the limit, while cy has been idle for only 5.1.
        game.Chat("cy", "!move wait");
        game.Chat("bob", "!move nonsense");
        game.RunSeconds(5.1);
        Assert.Equal(["ada", "bob"], kicked);

        game.Chat("cy", "!leave");
        game.RunFrames();
        Assert.Equal((1, controllers), (Players.PlayerCount, Host.Input.Controllers.Count));
    }

    [Fact]
    public void A_user_whose_figure_was_removed_from_the_menu_cannot_remove_its_successor_and_may_join_again()
    {
        Join("ada");
        // Switching off and on again replaces ada's figure with one that is not hers. Her !leave
        // must not touch it, and joining again gives her a third figure, with the id 2.
        Players.ToggleMultiplayer();
        Players.ToggleMultiplayer();

        game.Chat("ada", "!leave");
        Assert.Equal(2, Players.PlayerCount);
        Assert.Equal(2, Join("ada").PlayerId);
    }

    /// <summary>
    /// The tempo starts at 96, and a signed whole number is added to it: +12 gives 108. A huge drop
    /// stops at 48, and a fraction is ignored.
    /// </summary>
    [Theory]
    [InlineData("!bpm +12", 108)]
    [InlineData("!bpm -2147483648", 48)]
    [InlineData("!bpm 1.5", 96)]
    [InlineData("!move 12", 96)]
    public void The_chat_changes_the_tempo_within_its_range(string line, float bpm)
    {
        game.RunBeats(2);
        game.Chat("ada", line);

        Assert.Equal(bpm, game.Music.Bpm);
    }

    /// <summary>
    /// Returns the figure only when it is idle, so that moves sent next are not lost to its
    /// arrival. Single fails the test if the user has no figure or more than one.
    /// </summary>
    private PlayerBehavior Join(string user)
    {
        game.Chat(user, "!join");
        var figure = Players.GetAllPlayers().Single(player => player.Object.Get<TwitchController>()?.Username == user);
        game.RunUntil(() => figure.CurrentState == PlayerBehavior.PlayerState.idle);
        game.RunFrames(2);
        return figure;
    }

    /// <summary>
    /// Measured from the level's own position, so that the cells match those of the sketch.
    /// </summary>
    private Vector3 CellOf(PlayerBehavior figure) => figure.Transform.Position - game.Level.Transform.Position;
}
