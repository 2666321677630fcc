/*
 * Sets up the game camera and connects it to the events that change it. OnCreate records the
 * defaults, OnEnable routes beats, level loading, precision, deaths, movement and size triggers to
 * their handlers, and Adopt applies a level's background and ambient light or falls back to the
 * defaults. The size and background handlers store goals that the frame methods then move towards.
 */
namespace Lumenfold;

/// <summary>The game camera: its size, its background colour, its shake at a death and the level's ambient light.</summary>
public sealed partial class CameraBehavior : Singleton<CameraBehavior>
{
    public Camera? topDownCamera;
    public CameraShake.ShakeProperties shakeProperties;

    private CameraShake? shaker;
    private CameraDolly? dolly;
    private LevelData? levelData;

    public Camera camera => field ??= Object.Require<Camera>();

    public Camera? TopDownCamera => topDownCamera;

    /// <summary>
    /// Empty without a dolly, so callers can loop over it or test its length without a null check.
    /// </summary>
    public Transform[] PlayerTransforms => dolly?.PlayerTransforms ?? [];

    /// <summary>How muffled the music is.</summary>
    public float Occlusion
    {
        get;
        set
        {
            // An unchanged value sends nothing to the audio manager; this includes a first value
            // of 0.
            if (field == value)
                return;

            field = value;
            AudioManager.Instance.SetParameter(MusicParameters.Occlusion, value);
        }
    }

    public void ToggleTopDownCamera() => topDownCamera?.Enabled = !topDownCamera.Enabled;

    protected override void OnCreate()
    {
        // Must be stored before Adopt first replaces the current settings, or the fallback would
        // be lost.
        globalBackgroundSettings = currentBackgroundSettings;
        // Must come before UpdateTargetSize(0), which reads 0 as a request for this default.
        defaultCameraSize = camera.Size;
        UpdateTargetSize(0);
        shaker = Object.GetInParents<CameraShake>();
        dolly = Object.GetInParents<CameraDolly>();
        PostProcessingSettings.SetInitialSettings();
    }

    protected override void OnEnable()
    {
        Listen(AudioManager.OnBeat, _ => StepBackground());
        Listen(GameManager.OnLevelLoadingStarted, (_, targetId, _) => Adopt(LevelDataHandler.GetLevelData(targetId)));
        Listen(LevelObjectHandler.OnLevelAssembled, TakeLevelSize);
        Listen(PlayerManager.OnAllPlayersBeatPrecisionChange, TakeBeatPrecision);
        Listen(PlayerBehavior.OnPlayerDeath, OnPlayerDeath);
        Listen(PlayerBehavior.OnPlayerPositionChanged, (_, _) => MeasureSpread());
        Listen(TriggerCameraSizeChange.OnCameraSizeTrigger, UpdateTargetSize);
    }

    /// <summary>
    /// A level already adopted from a loading event takes precedence over the current level's data.
    /// </summary>
    protected override void OnFirstFrame() => Adopt(levelData ?? LevelDataHandler.CurrentLevelData);

    private void Adopt(LevelData? level)
    {
        levelData = level;
        currentBackgroundSettings = level is { overrideGlobalBackgroundSettings: true }
            ? level.cameraBackgroundSettings
            : globalBackgroundSettings;
        // Ambient light is set in both cases, so one level's light does not linger in the next.
        Host.Rendering.Ambient = level is { overrideLightSetup: true }
            ? AmbientLight.All(level.lightSetup.ambientLightColor)
            : AmbientLight.Default;
    }

    private void OnPlayerDeath(Vector3 position, string levelId, bool killedByObject, PlayerBehavior figure)
    {
        if (killedByObject)
            shaker?.StartShake(shakeProperties);
    }
}
