namespace Lumenfold;

/// <summary>
/// Owns the game's state and the current level. This file holds the state machine and the start-up; the commands, the
/// load road, routing, anchor placement, level building and the block pool each have their own.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The previous state and the new one.</summary>
    public static readonly Signal<GameState, GameState> OnGameStateChange = new();

    public static readonly Signal OnGameReset = new();

    /// <summary>The scene starts on the title screen, not in play.</summary>
    public bool inTitleMenuScene;

    public required string titleScreenSceneId;

    /// <summary>The first level of a new game while the connection system is off.</summary>
    public string newGameSceneId = "";

    /// <summary>Exits follow connection sheets, not the levels' own lists.</summary>
    public bool useLevelConnectionSystem;

    public required LevelConnectionSheet currentLevelConnectionSheet;
    public LevelConnectionSheet[] showcaseConnectionSheets = [];

    public bool randomSeed = true;
    public int customSeed;

    public int idleTimeUntilReset = 60;
    public float idleTimer;

    /// <summary>Figures pass through everything, and nothing harms them.</summary>
    public bool noClip;

    /// <summary>The levels finished since the last new game.</summary>
    public int AutoSplitLevelCounter;

    private PlayerManager playerManager = null!;
    private GameState m_currentState;
    private GameState m_targetState;
    private string m_currentLevelId = "";

    public enum GameState
    {
        idle = 0,
        loading = 1,
        titlescreen = 2,
        playing = 3,
        paused = 4,
        editing = 5,
    }

    public GameState CurrentState
    {
        get => m_currentState;
        set
        {
            var previous = m_currentState;
            if (value == previous)
                return;

            m_currentState = value;
            OnGameStateChange.Raise(previous, value);
            Log.Info("GameState: {0} -> {1}", previous, value);
        }
    }

    public bool IsPlaying => CurrentState == GameState.playing;

    public bool IsPaused => CurrentState == GameState.paused;

    public bool IsEditing => CurrentState == GameState.editing;

    public string CurrentLevelId
    {
        get
        {
            if (m_currentLevelId.Length == 0)
                m_currentLevelId = SceneLevelId;

            return m_currentLevelId;
        }

        set
        {
            (PrevLevelId, m_currentLevelId) = (m_currentLevelId, value);
            Log.Info("new level id: {0}", value);
        }
    }

    public string PrevLevelId { get; set; } = "";

    /// <summary>The id of the last exit taken.</summary>
    public int PrevLevelFinishTriggerId { get; set; }

    /// <summary>A sheet that wins over the campaign's while it is set.</summary>
    public LevelConnectionSheet? CurrentUserLevelConnectionSheet { get; set; }

    /// <summary>The sheet in force. Setting it replaces the campaign's.</summary>
    public LevelConnectionSheet CurrentLevelConnectionSheet
    {
        get => CurrentUserLevelConnectionSheet ?? currentLevelConnectionSheet;
        set => currentLevelConnectionSheet = value;
    }

    public LevelConnectionSheet CampaignLevelConnectionSheet
    {
        get => currentLevelConnectionSheet;
        set => currentLevelConnectionSheet = value;
    }

    public bool UseLevelConnectionSystem => useLevelConnectionSystem;

    public IReadOnlyList<LevelConnectionSheet> ShowcaseConnectionSheets => showcaseConnectionSheets;

    public string NewGameSceneId => useLevelConnectionSystem ? CurrentLevelConnectionSheet.NewLevelId : newGameSceneId;

    public LevelObjectHandler? ActiveLevelObjectHandler => loadedLevelsDict.GetValueOrDefault(CurrentLevelId);

    public PlayerBehavior? PlayerBehaviourRef => playerManager.MainPlayer;

    public SceneObject? MainPlayerRef => PlayerBehaviourRef?.Object;

    public int CurrentPlayerCount => playerManager.PlayerCount;

    /// <summary>
    /// The cell under the main figure, where a level that a menu asks for is put. It is a whole cell even when the figure
    /// was caught in mid-step: a level off the grid could not be walked on.
    /// </summary>
    public Vector3 PlayerDropPoint => (PlayerBehaviourRef?.Transform.Position.RoundPosition() ?? Vector3.Up) + Vector3.Down;

    /// <summary>A seed for one endless run: a new one on every read, unless it is fixed.</summary>
    public int Seed => randomSeed ? Host.Random.Next(99_999_999) : customSeed;

    public float ResetCountdownTime => idleTimeUntilReset - idleTimer;

    private static string SceneLevelId => LevelDataHandler.GetLevelDataOfCurrentScene()?.id ?? "";

    protected override void OnCreate()
    {
        Host.Display.TargetFrameRate = 60;
        CurrentLevelId = SceneLevelId;
        LevelDataHandler.LoadUnreadLevelData();
        Host.Display.CursorVisible = false;
        playerManager = Object.Require<PlayerManager>();
        if (inTitleMenuScene)
            CurrentState = GameState.titlescreen;

        InitObjectPoolSync();
        if (inTitleMenuScene)
            Log.Info("Preloaded {0}", LevelStats.Instance);
    }

    protected override void OnEnable()
    {
        Listen(LevelFinishTrigger.OnLevelFinishTrigger, OnLevelFinish);
        Listen(LevelObjectHandler.OnLevelAssembled, LevelObjectHandler_OnLevelAssembled);
        Listen(LevelObjectHandler.OnLevelDisassembled, HandleLevelDisassembleEvent);
        Listen(PlayerBehavior.OnPlayerMove, (_, _, _) => idleTimer = 0);
    }

    protected override void OnFirstFrame()
    {
        // The scene names its level, and where the figure starts, through two stand-ins.
        if (Host.Scenes.FindNamed("Level") is { } placeholder)
        {
            CurrentLevelId = placeholder.Require<LevelObjectHandler>().levelId;
            placeholder.DestroyNow();
        }

        var marker = Host.Scenes.FindTagged(Tags.Player);
        var start = marker?.Transform.Position ?? Vector3.Up;
        marker?.DestroyNow();

        playerManager.AddPlayer(0, start);
        LoadLevel("", CurrentLevelId, start + Vector3.Down, inTitleMenuScene ? GameState.titlescreen : GameState.playing);
        if (!inTitleMenuScene)
            return;

        SchedulePreloading(SaveDataHandler.saveData.lastLevelVisitedId);
        SchedulePreloading(SaveDataHandler.saveData.lastHubVisitedId);
        SchedulePreloading(CurrentLevelConnectionSheet.NewLevelId);
        SchedulePreloading(CurrentLevelConnectionSheet.TransitionZoneLevelId);
    }

    protected override void OnFrame()
    {
        StepQueues();
        Host.IsBuilding = IsLoadingLevel || IsCreatingLevel || deleteLevelRoutine is { IsRunning: true }
            || activeLevelAssembleAnimations.Count > 0;
    }
}
