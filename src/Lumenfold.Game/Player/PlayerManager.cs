namespace Lumenfold;

/// <summary>The set of figures, each keyed by its input player's id. Once it has a figure, it never has none.</summary>
public sealed partial class PlayerManager : Singleton<PlayerManager>
{
    public static readonly Signal<PlayerBehavior> OnPlayerAdded = new();

    /// <summary>Raised before the figure is destroyed.</summary>
    public static readonly Signal<PlayerBehavior> OnPlayerRemoved = new();

    /// <summary>The average of all figures' beat-precision meters.</summary>
    public static readonly Signal<float> OnAllPlayersBeatPrecisionChange = new();

    public required Template<PlayerBehavior> playerTemplate;

    private readonly OrderedDictionary<int, PlayerBehavior> playerDict = [];
    private bool acceptPlayerInput = true;

    public PlayerBehavior? MainPlayer => playerDict.Count > 0 ? playerDict.GetAt(0).Value : null;

    public int PlayerCount => playerDict.Count;

    private static IReadOnlyList<InputPlayer> inputPlayers => Host.Input.Players;

    public PlayerBehavior[] GetAllPlayers() => [.. playerDict.Values];

    /// <summary>The figures, for a look in every frame that makes no copy.</summary>
    public OrderedDictionary<int, PlayerBehavior>.ValueCollection Figures => playerDict.Values;

    public PlayerBehavior? GetPlayerById(int playerId) => playerDict.GetValueOrDefault(playerId);

    public InputPlayer? GetInputPlayer(PlayerBehavior figure) => inputPlayers.ElementAtOrDefault(figure.PlayerId);

    public InputPlayer? GetUnassignedPlayer() => inputPlayers.FirstOrDefault(player => !HasFigure(player));

    /// <summary>Adds a figure where the main one would respawn.</summary>
    public SceneObject? AddPlayer(int id) => AddPlayer(
        id, MainPlayer?.LastRespawnPosition ?? (LevelDataHandler.CurrentLevelData?.anchorPoint ?? Vector3.Zero) + Vector3.Up);

    /// <returns>The figure's object; null when that player has one already.</returns>
    public SceneObject? AddPlayer(int id, Vector3 position)
    {
        if (playerDict.ContainsKey(id))
            return null;

        var figure = playerDict[id] = playerTemplate.Instantiate(position);
        SetupPlayers();
        if (PlayerCount > 1)
            APIManager.RequestAchievement("MULTIPLAYER_2");

        if (PlayerCount > 3)
            APIManager.RequestAchievement("MULTIPLAYER_4");

        OnPlayerAdded.Raise(figure);
        return figure.Object;
    }

    public void RemovePlayer() => RemovePlayer(PlayerCount - 1);

    /// <summary>Removes a player's figure, unless it is the last.</summary>
    public void RemovePlayer(int playerId)
    {
        if (PlayerCount < 2 || GetPlayerById(playerId) is not { } figure)
            return;

        figure.Object.Get<PlayerParticleBehaviour>()?.LeaveBurstBehind();
        OnPlayerRemoved.Raise(figure);
        figure.Object.Destroy();
        playerDict.Remove(playerId);
        ForgetChatUser(playerId);
        SetupPlayers();
    }

    public void ToggleMultiplayer()
    {
        if (PlayerCount < 2)
        {
            // Player 1 can be the one who is left.
            AddPlayer(playerDict.ContainsKey(1) ? 0 : 1);
            return;
        }

        while (PlayerCount > 1)
            RemovePlayer(playerDict.Keys.Max());
    }

    public void RemoveAllPlayersButPlayerOne()
    {
        foreach (int id in playerDict.Keys.Skip(1).ToList())
            RemovePlayer(id);
    }

    /// <summary>Brings every figure's colour and label in line with the set.</summary>
    public void SetupPlayers()
    {
        foreach (var (id, figure) in playerDict)
            figure.Setup(id);
    }

    protected override void OnCreate()
    {
        if (Host.Platform.Arguments.Contains("-noaxes"))
            SetAxisInput(false);
    }

    protected override void OnEnable()
    {
        Listen(Host.Input.ControllerConnected, Input_ControllerConnectedEvent);
        Listen(Host.Input.ControllerDisconnecting, Input_ControllerPreDisconnectEvent);
        Listen(GameManager.OnGameStateChange, HandleGameStateChange);
        Listen(PlayerBehavior.OnBeatPrecisionMeterChange, HandleBeatPrecisionMeterChange);
        Listen(TwitchClient.OnTwitchCommand, TwitchClient_OnTwitchCommand);
        Listen(GameManager.OnLevelLoadingStarted, (_, _, _) => acceptPlayerInput = false);
        Listen(LevelObjectHandler.OnLevelAssembled, _ => acceptPlayerInput = true);

        // Gamepads that were plugged in before this scene existed were announced to nobody.
        foreach (var gamepad in Host.Input.Controllers.OfType<Gamepad>().Where(gamepad => Host.Input.OwnerOf(gamepad) is null))
            Input_ControllerConnectedEvent(gamepad);
    }

    protected override void OnFrame()
    {
        if (!acceptPlayerInput)
            return;

        if (FreeTempoModeIsOn)
            ReadTempoButtons();

        if (!GameManager.Instance.IsPlaying)
            return;

        ReadDropIns();
        KickIdleChatUsers();
    }

    private bool HasFigure(InputPlayer player) => playerDict.ContainsKey(player.Id);

    private void HandleBeatPrecisionMeterChange(PlayerBehavior changed, float meter)
    {
        float sum = 0;
        foreach (var (_, figure) in playerDict)
            sum += figure.BeatPrecisionMeter;

        OnAllPlayersBeatPrecisionChange.Raise(sum / Math.Max(1, PlayerCount));
    }
}
