/*
 * Turns game events into GET requests whose query strings carry the data. Starting a new game, or
 * continuing without a session, asks the server for a session number; BeginSession stores it, and
 * from then on LogEvent lets events through. The handlers registered in OnEnable go through
 * Report, which runs LogEvent as a routine. Both kinds of request end in Request, which builds the
 * address, waits for the reply and hands its body to a callback. Faults are logged and never reach
 * the game.
 */
using System.Globalization;

namespace Lumenfold;

/// <summary>Reports play sessions to an analytics server, if one is set. docs/links.md lists what it sends.</summary>
public sealed class SessionTracker : Singleton<SessionTracker>
{
    public const string BeginSessionPath = "/data/lumenfold/beginSession.php";
    public const string LogEventPath = "/data/lumenfold/logEvent.php";

    /// <summary>Empty for no reports at all.</summary>
    public string beginSessionUrl = "";
    public string logEventUrl = "";

    /// <summary>Opens the feedback form on every return to the main menu.</summary>
    public bool openGoogleForm;

    /// <summary>The feedback form's address, ending where the session number goes. Empty for none.</summary>
    public string googleFormUrl = "";

    // A server that answers every event with a whole web page must not fill the log.
    private const int LongestLoggedAnswer = 200;

    private readonly ThrottledLog faults = new();
    private string platform = "";

    /// <summary>The server's number for this session. Events are dropped until it is above 0.</summary>
    public int sessionID { get; private set; } = -1;

    public bool HasFeedbackForm => googleFormUrl.Length > 0;

    private static string gameVersion => Host.Game.Version;

    private static string CurrentLevelId => LevelDataHandler.CurrentLevelData?.id ?? "";

    public void OpenGoogleForm()
    {
        if (HasFeedbackForm)
            Host.Platform.Browser.Open(googleFormUrl + NumberText.Write(sessionID));
    }

    /// <summary>
    /// The platform name is read when this is called, so OnFirstFrame must have run by then, or an
    /// empty one is sent.
    /// </summary>
    public IEnumerable<Wait> RequestSessionID() =>
        Request(beginSessionUrl, BeginSession, ("Platform", platform), ("GameVersion", gameVersion));

    public IEnumerable<Wait> LogEvent(string eventType, string levelId)
    {
        // Covers both the initial -1 and a server that answers 0: an empty routine is returned and
        // nothing is sent.
        if (sessionID <= 0)
            return [];

        // Position and time are taken here, at the call, because only the body of Request is
        // deferred. An event with no player present, such as one in a menu, reports the origin.
        var position = GameManager.Instance.MainPlayerRef?.Transform.Position ?? Vector3.Zero;
        return Request(
            logEventUrl,
            static answer => Log.Info("{0}", answer.Length > LongestLoggedAnswer ? $"{answer[..LongestLoggedAnswer]}…" : answer),
            ("SessionID", NumberText.Write(sessionID)),
            ("Timestamp", Time.Local.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)),
            ("LevelID", levelId),
            ("PlayerPosX", NumberText.Write(position.X)),
            ("PlayerPosY", NumberText.Write(position.Y)),
            ("PlayerPosZ", NumberText.Write(position.Z)),
            ("EventType", eventType));
    }

    protected override void OnEnable()
    {
        // A new game asks for a new number even if there is one already, whereas continuing keeps
        // the session it finds.
        Listen(MainMenu.OnNewGame, () => StartRoutine(RequestSessionID()));
        Listen(MainMenu.OnContinue, MainMenu_OnContinue);
        Listen(PauseMenu.OnExitLevel, () => Report("BackToHub", CurrentLevelId));
        Listen(PauseMenu.OnBackToMainMenu, PauseMenu_OnBackToMainMenu);
        Listen(GameManager.OnLevelLoadingStarted, (_, targetLevelId, _) => Report("LevelStart", targetLevelId));
        Listen(LevelFinishTrigger.OnLevelFinishTrigger, (levelId, _) => Report("LevelFinish", levelId));
        Listen(PlayerBehavior.OnPlayerDeath, (_, id, byObject, _) => Report(byObject ? "DeathBySpike" : "DeathByFalling", id));
        Listen(CollectablePickup.OnCollect, (_, _) => Report("PickupCollected", CurrentLevelId));
    }

    protected override void OnFirstFrame() => platform = Host.Platform.Name;

    private void MainMenu_OnContinue()
    {
        // Only the initial -1 leads to a request. An answer of 0 counts as received, so continuing
        // does not ask again.
        if (sessionID < 0)
            StartRoutine(RequestSessionID());
    }

    private void PauseMenu_OnBackToMainMenu()
    {
        // Reported before the form opens, while the current level's id can still be read.
        Report("BackToMainMenu", CurrentLevelId);
        if (openGoogleForm)
            OpenGoogleForm();
    }

    private void Report(string eventType, string levelId) => StartRoutine(LogEvent(eventType, levelId));

    private void BeginSession(string answer)
    {
        // An answer that is no number leaves sessionID as it was, so a first session that fails
        // this way keeps dropping its events.
        if (!NumberText.TryRead(answer, out int number))
        {
            faults.Error("The analytics server's answer is not a session number.");
            return;
        }

        // Must be set before the report below, which LogEvent would otherwise drop.
        sessionID = number;
        // The player's name travels in the LevelID field, since Report has no other place for a
        // value.
        Report("PlayerName", SaveDataHandler.saveData.name);
        Log.Info("Received SessionID: {0}", number);
    }

    private IEnumerable<Wait> Request(string url, Action<string> onAnswer, params (string Key, string Value)[] query)
    {
        // An empty address ends the routine before anything is built or sent, which is how
        // reporting is switched off.
        if (url.Length == 0)
            yield break;

        // Values are escaped so that they cannot break the query apart: "A&B" goes out as "A%26B".
        // Keys are literals in this class and go out as they are.
        string parameters = string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));
        if (!Uri.TryCreate($"{url}?{parameters}", UriKind.Absolute, out var address))
        {
            faults.Error($"The analytics server's address is not one: {url}");
            yield break;
        }

        var request = Host.Http.Send(new WebQuery(HttpMethod.Get, address));
        yield return Wait.For(request);

        // The fault has to be checked first, because reading Result of a failed task would throw
        // inside the routine.
        if (request.Exception is { } fault)
            faults.Error($"Analytics: {fault.InnerException?.Message}");
        else
            onAnswer(request.Result.Body);
    }
}
