/*
 * Drives one figure through its states on two clocks, the frame and the level's beat. A frame
 * reads input while it is accepted, advances any state but idle, and then adds to moveTimer. A
 * beat refreshes TimePerBeat, then repeats the last step under auto-fire or checks the
 * surroundings of an idle figure. Both rely on the CurrentState setter, which tells the music,
 * raises OnStateChange and restarts the timer. States last a fraction of TimePerBeat, so a new
 * tempo reaches them at the next beat.
 */
namespace Lumenfold;

/// <summary>
/// One player's figure. This file holds its state machine and its beat; stepping, grading, hazards, checkpoints,
/// pickups and its identity each have their own.
/// </summary>
public sealed partial class PlayerBehavior : Component
{
    public const string FixedSpeedPreference = "FixedPlayerSpeed";

    /// <summary>The previous state and the new one, raised before the new one is stored.</summary>
    public readonly Signal<PlayerState, PlayerState> OnStateChange = new();

    public bool fixedPlayerSpeed;
    public int fixedPlayerBpm = 120;

    // How long the states last, in beats. A step, a jump and a fall share the first.
    public float beatMoveTimePercent = 0.25f;
    public float levelStartTimePercent = 1;
    public float idleTimePercent = 1;
    public float deathTimePercent = 1;
    public float respawnTimePercent = 1;
    public float levelFinishTimePercent = 1;

    public string levelStartEventRef = "";
    public string idleEventRef = "";
    public string moveEventRef = "";
    public string jumpEventRef = "";
    public string deathBySpikeEventRef = "";
    public string fallingEventRef = "";
    public string respawnEventRef = "";
    public string levelExitEventRef = "";

    /// <summary>
    /// Set without the setter, so nothing is raised and the music is not told. The figure is not
    /// idle yet, so frames advance it, but beats do not check its surroundings.
    /// </summary>
    private PlayerState m_currentState = PlayerState.levelTransition;
    /// <summary>
    /// Seconds since CurrentState was last assigned, counted while idle too.
    /// </summary>
    private float moveTimer;

    public enum PlayerState
    {
        levelStart = 0,
        idle = 1,
        moving = 2,
        jumping = 3,
        falling = 4,
        dyingFall = 5,
        dyingSpike = 6,
        respawnFall = 7,
        respawnSpike = 8,
        levelFinish = 9,
        levelTransition = 10,
    }

    /// <summary>Assigning a state restarts its timer, even when the figure is in it already.</summary>
    public PlayerState CurrentState
    {
        get => m_currentState;
        private set
        {
            TellMusic(value);
            if (value == PlayerState.levelFinish)
                BeatPrecisionMeter = 0;

            // Listeners still read the old state and timer from the figure, so they must use the
            // state they are passed. One that assigned CurrentState itself would be overwritten
            // below. Going from moving to moving raises nothing, yet the timer restarts.
            if (value != m_currentState)
                OnStateChange.Raise(m_currentState, value);

            (m_currentState, moveTimer) = (value, 0);
        }
    }

    /// <summary>The length of a beat as the figure feels it: the music's, or the fixed speed's.</summary>
    public float TimePerBeat { get; private set; } = 0.5f;

    /// <summary>
    /// Either switch is enough: clearing the field does not bring back the music's tempo while the
    /// preference is above 0.
    /// </summary>
    public bool FixedPlayerSpeed => fixedPlayerSpeed || Host.Preferences.GetInt(FixedSpeedPreference) > 0;

    /// <summary>
    /// In seconds: 120 beats a minute give 60 / 120 = 0.5. The float keeps 90 from being cut down
    /// to 0.
    /// </summary>
    public float FixedPlayerTimePerBeat => 60f / fixedPlayerBpm;

    /// <summary>How long the current state lasts, in seconds.</summary>
    public float BeatMoveTimeAbsolute => TimePerBeat * CurrentState switch
    {
        PlayerState.levelStart => levelStartTimePercent,
        PlayerState.idle => idleTimePercent,
        PlayerState.dyingFall or PlayerState.dyingSpike => deathTimePercent,
        PlayerState.respawnFall or PlayerState.respawnSpike => respawnTimePercent,
        PlayerState.levelFinish => levelFinishTimePercent,
        _ => beatMoveTimePercent,
    };

    /// <summary>
    /// Runs from 0 to 1 over the state's length and is not clamped. With a beat of 0.5 s a step
    /// lasts 0.125 s, so 0.0625 s into it this is 0.5.
    /// </summary>
    public float MoveTimerNormalized => moveTimer / BeatMoveTimeAbsolute;

    public float BeatTimerNormalized => AudioManager.Instance.NormalizedBeatTime / BeatMoveTimeAbsolute;

    private bool IsIdle => CurrentState == PlayerState.idle;

    private bool IsDying => CurrentState is PlayerState.dyingFall or PlayerState.dyingSpike;

    protected override void OnCreate()
    {
        GatherInputSources();
        lastPlayerPosition = targetPlayerPosition = LastRespawnPosition = Transform.Position;

        // A figure that drops in half-way restarts where the others began, and waits with them for a level to assemble.
        var first = PlayerManager.Instance.MainPlayer;
        initialLevelRespawnPoint = first?.initialLevelRespawnPoint ?? Transform.Position;
        // One flag of the main figure sets both, since input and collision come back together once
        // the level is assembled.
        acceptPlayerInput = checkForCollision = first?.acceptPlayerInput ?? true;
    }

    protected override void OnEnable()
    {
        Listen(LevelObjectHandler.OnBeat, HandleLevelBeat);
        Listen(LevelObjectHandler.OnOffBeat, HandleLevelOffBeat);
        Listen(LevelObjectHandler.OnFrameReplaced, HandleFrameReplaced);
        Listen(GameManager.OnLevelLoadingStarted, HandleLevelLoading);
        Listen(LevelObjectHandler.OnLevelAssembled, _ => acceptPlayerInput = checkForCollision = true);
        Listen(LevelFinishTrigger.OnLevelFinishTrigger, (_, _) => BankPickups());
        Listen(CollectablePickup.OnCollect, HandleCollect);
        Listen(RespawnPoint.OnRespawnActivated, HandleRespawnActivated);
        Listen(TriggerHubZoneId.OnZoneIdChanged, HandleZoneIdChanged);
        Listen(EndlessModeConnectorTrigger.OnTrigger, HandleConnectorTrigger);
        Listen(GameManager.OnGameStateChange, HandleGameStateChangeForLabel);
    }

    protected override void OnFrame()
    {
        if (AcceptPlayerInput)
        {
            ReadInput();
            CountIdleTime();
        }

        if (!IsIdle)
            AdvanceMove();

        // Added last, so a state that input has just started is advanced from 0 before this
        // frame's time counts.
        moveTimer += Time.Delta;
    }

    protected override void OnDestroy()
    {
        OnPlayerRemoved.Raise(this);
        HideLabel();
    }

    private static void TellMusic(PlayerState state)
    {
        var music = AudioManager.Instance;
        switch (state)
        {
            case PlayerState.dyingFall:
                music.SetParameter(MusicParameters.Fall, 1);
                break;
            case PlayerState.dyingSpike:
                music.SetParameter(MusicParameters.Die, 1);
                break;
            // Either death is cleared here without asking which it was. States not listed, such as
            // idle and jumping, leave both parameters as they are.
            case PlayerState.levelStart or PlayerState.moving or PlayerState.levelFinish:
            case PlayerState.respawnFall or PlayerState.respawnSpike:
                music.SetParameter(MusicParameters.Fall, 0);
                music.SetParameter(MusicParameters.Die, 0);
                break;
        }
    }

    private void HandleLevelBeat(AudioManager.TimelineInfo beat)
    {
        TimePerBeat = FixedPlayerSpeed ? FixedPlayerTimePerBeat : AudioManager.Instance.TimePerBeat;
        // Auto-fire does not wait for idle. Assigning moving restarts the timer even in mid-step,
        // so each beat gives a full step, and the surroundings are not checked on that beat.
        if (AutoFire && lastInputDirection != Vector3.Zero && AcceptPlayerInput && !IsDying)
        {
            DoMove(lastInputDirection);
            IdleTimer = 0;
            CurrentState = PlayerState.moving;
        }
        else if (IsIdle && AcceptPlayerInput)
        {
            CheckSurroundings(CheckMode.Beat);
            // The check can take the figure out of idle, so the state is read again before the
            // idle sound.
            if (IsIdle)
                PlayAudio(PlayerState.idle);
        }

        CountIdleBeat();
    }

    /// <summary>
    /// The falling sound belongs to dyingFall; the state called falling has none of its own and
    /// takes the last arm.
    /// </summary>
    private void PlayAudio(PlayerState state) => AudioManager.Instance.PlayOneShot(state switch
    {
        PlayerState.levelStart => levelStartEventRef,
        PlayerState.idle => idleEventRef,
        PlayerState.moving => moveEventRef,
        PlayerState.jumping => jumpEventRef,
        PlayerState.dyingFall => fallingEventRef,
        PlayerState.dyingSpike => deathBySpikeEventRef,
        PlayerState.respawnFall => respawnEventRef,
        PlayerState.levelFinish => levelExitEventRef,
        _ => "",
    });
}
