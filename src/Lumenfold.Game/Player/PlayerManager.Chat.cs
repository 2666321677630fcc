using static Lumenfold.TwitchClient;

namespace Lumenfold;

// Chat users as players.
public sealed partial class PlayerManager
{
    /// <summary>The name of a chat user who was removed for idling.</summary>
    public static readonly Signal<string> OnKickAfterIdle = new();

    /// <summary>Seconds without a move word after which a chat user is removed.</summary>
    public float idleTimeUntilKick = 15;

    private readonly Dictionary<string, int> twitchPlayerIdDict = [];
    private readonly Dictionary<string, TwitchController> twitchControllerDict = [];

    public bool HasJoined(string username) => twitchPlayerIdDict.ContainsKey(username);

    private void TwitchClient_OnTwitchCommand(TwitchCommand command, string parameters, string username)
    {
        if (command == TwitchCommand.Join && !HasJoined(username))
            JoinFromChat(username);
        else if (command == TwitchCommand.Leave && HasJoined(username))
            LeaveFromChat(username);
    }

    private void JoinFromChat(string username)
    {
        if (GetUnassignedPlayer() is not { } player)
        {
            Log.Warning("There is no unassigned player left.");
            return;
        }

        if (AddPlayer(player.Id)?.Add(new TwitchController()) is not { } chatController)
            return;

        player.AddController(chatController.AssignController(username), removeFromOthers: false);
        (twitchPlayerIdDict[username], twitchControllerDict[username]) = (player.Id, chatController);
        SetupPlayers();
    }

    private void LeaveFromChat(string username)
    {
        int playerId = twitchPlayerIdDict[username];
        ForgetChatUser(playerId);
        RemovePlayer(playerId);
    }

    /// <summary>
    /// Runs however a figure leaves. A user who stayed on the books could not join again, and their next move or farewell
    /// would hit whoever has the player's place by then.
    /// </summary>
    private void ForgetChatUser(int playerId)
    {
        if (twitchPlayerIdDict.FirstOrDefault(entry => entry.Value == playerId).Key is not { } username)
            return;

        twitchControllerDict[username].ReleaseController();
        twitchControllerDict.Remove(username);
        twitchPlayerIdDict.Remove(username);
    }

    private void KickIdleChatUsers()
    {
        // A dictionary may lose entries while it is walked.
        foreach (var (username, controller) in twitchControllerDict)
        {
            if (controller.IdleTimer < idleTimeUntilKick)
                continue;

            LeaveFromChat(username);
            OnKickAfterIdle.Raise(username);
        }
    }
}
