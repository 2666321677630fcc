/*
 * Checks what the game reports to its analytics host, using a local server that records the
 * requests and gives prepared answers. The constructor sets the answers and writes the settings
 * before it starts the game, which reads them from the same folder. Menu signals begin a session,
 * and the number in the server's answer then goes with each event. Raise and Die do the waiting,
 * so that requests have gone out and answers have come back before a test looks at them.
 */
namespace Lumenfold.Links.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private const string Begin = "data/lumenfold/beginSession.php";
    private const string Event = "data/lumenfold/logEvent.php";

    private readonly TempFolder folder = new();
    private readonly LoopbackServer server = new();
    /// <summary>
    /// The id holds characters that have a meaning in a query, so it arrives whole only if it is
    /// escaped. The map puts a spike to the left of the start, and a pickup and the exit to the
    /// right.
    /// </summary>
    private readonly LevelData level = Sketch.Parse("id \"a&b=c ä\"\nmap\n  ^ S * E");
    private readonly TestGame game;

    public AnalyticsTests()
    {
        server.Override(Begin, new Answer("42\n"));
        server.Override(Event, new Answer("noted"));
        var analytics = new AnalyticsSettings(server.Root, "https://forms.example/?s=");
        new GameSettings { Analytics = analytics }.Save(new UserFolder(folder.Root));
        game = TestGame.Playing(level.id, folder, others: level);
    }

    private List<HeardRequest> Events => [.. server.Requests.Where(request => request.Path == Event)];

    /// <summary>
    /// The game goes first, while its server and folder still exist. The nested blocks then release
    /// the server and the folder, even if disposing of the game throws.
    /// </summary>
    public void Dispose()
    {
        using (folder)
        using (server)
            game.Dispose();
    }

    [Fact]
    public void Events_are_dropped_until_there_is_a_session_and_then_arrive_unharmed()
    {
        Die(Key.Up);
        // This death came before there was a session. It is not kept for later either, as the list
        // below holds only one DeathByFalling.
        Assert.Empty(server.Requests);

        Raise(MainMenu.OnContinue);
        Die(Key.Left);
        Die(Key.Up);
        game.Step(Key.Right, Key.Right);

        Assert.Equal($"{Begin}?Platform=Headless&GameVersion={Host.Game.Version}", server.Requests[0].Target);
        Assert.Equal(
            ["DeathByFalling", "DeathBySpike", "LevelFinish", "LevelStart", "PickupCollected", "PlayerName"],
            Events.Select(request => request.Query["EventType"]!).Order());
        // Events keeps the order of arrival, and only the comparison above sorts it. The spike is
        // one step left of the start, hence the -1 for X.
        var spike = Events[1].Query;
        Assert.Equal("SessionID Timestamp LevelID PlayerPosX PlayerPosY PlayerPosZ EventType", string.Join(' ', spike.AllKeys));
        Assert.Equal(
            ("42", level.id, "-1", "DeathBySpike"),
            (spike["SessionID"], spike["LevelID"], spike["PlayerPosX"], spike["EventType"]));
        Assert.Matches(@"^2024-03-03 14:05:\d\d\.\d{3}$", spike["Timestamp"]);
    }

    [Fact]
    public void Only_a_new_game_replaces_the_session_and_the_feedback_form_gets_its_number()
    {
        Raise(MainMenu.OnContinue);
        // The server would now hand out 43, but continuing again must keep 42. The new game at the
        // end does take it.
        server.Override(Begin, new Answer("43"));
        Raise(MainMenu.OnContinue);
        Assert.Equal(42, SessionTracker.Instance.sessionID);

        game.Back();
        game.Choose("MENU_QUIT_TO_TITLE");
        game.Choose("MENU_YES");
        game.RunUntilSettled();
        game.Choose("MENU_EXTRAS");
        game.Choose("MENU_FEEDBACK");
        Assert.Equal(["https://forms.example/?s=42"], game.Headless.Browser.Opened.Select(address => address.ToString()));
        Assert.Contains(Events, request => request.Query["EventType"] == "BackToMainMenu");

        game.Back();
        game.Choose("MENU_NEW_GAME");
        game.RunFrames(3);
        Assert.Equal(43, SessionTracker.Instance.sessionID);
    }

    [Fact]
    public void A_bad_answer_changes_nothing_and_a_dead_host_is_reported_once()
    {
        Raise(MainMenu.OnContinue);
        // This answer is no number, so it is logged as an error and the session stays at 42.
        server.Override(Begin, new Answer("<html>"));
        Raise(MainMenu.OnNewGame);
        game.Log.ExpectError("not a session number");
        Assert.Equal(42, SessionTracker.Instance.sessionID);

        server.Dispose();
        // Three events fail against the closed server, but only the first failure may be logged.
        for (int death = 0; death < 3; death++)
            Die(Key.Left);

        Assert.Single(game.Log.UnexpectedErrors);
        game.Log.ExpectError("Analytics");
    }

    [Fact]
    public void An_answer_reaches_the_log_on_its_own_line_with_its_controls_escaped()
    {
        // The answer holds control characters and a line break followed by text that looks like a
        // log entry. All of it must stay on one line, with the controls written out as visible
        // escapes.
        server.Override(Event, new Answer("noted\0\u001b[2J\u009b0m\r\n12:00:00.000 ERR forged"));
        Raise(MainMenu.OnContinue);

        Assert.Contains(@"noted\u0000\u001B[2J\u009B0m\r\n12:00:00.000 ERR forged", game.Log.Lines);
        Assert.DoesNotContain(game.Log.Lines, line => line.Any(character => char.IsControl(character) && character != '\n'));
    }

    private void Raise(Signal menuEvent)
    {
        menuEvent.Raise();
        game.RunFrames(5);
    }

    private void Die(Key step)
    {
        // Four beats leave time for the death to be reported and for the figure to be ready for
        // the next step.
        game.Step(step);
        game.RunBeats(4);
    }
}
