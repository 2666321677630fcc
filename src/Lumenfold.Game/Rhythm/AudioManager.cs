namespace Lumenfold;

/// <summary>
/// Owns the music, and turns it into the game's beat. This file holds the music's life; the beat clock, the parameters,
/// the game's cues and the tempo each have their own.
/// </summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    public const string SfxVolumePreference = "AudioSfxVolume";
    public const string SfxVolumeParameter = "sfx_volume";

    public string masterEventRef = Sounds.Music;

    private EventInstance music = null!;

    public void Play()
    {
        if (IsPaused())
        {
            Log.Info("Resume audio playback");
            SetPaused(false);
        }
        else if (!IsPlayingOrStarting())
        {
            Log.Info("Start audio playback");
            music.Start();
            AnnounceFirstBeat();
        }
    }

    public void Pause()
    {
        Log.Info("Pausing audio playback");
        SetPaused(true);
    }

    public void SetPaused(bool paused) => music.Paused = paused;

    public bool IsPaused() => music.Paused;

    public bool IsPlaying() => music.State == PlaybackState.Playing;

    public bool IsPlayingOrStarting() => music.State is PlaybackState.Playing or PlaybackState.Starting;

    /// <summary>Plays a sound effect to its end. Effects have no place in the world, and are silent in click mode.</summary>
    public void PlayOneShot(string? eventPath, params ReadOnlySpan<(string Name, float Value)> parameters)
    {
        if (string.IsNullOrEmpty(eventPath) || EnableClickMode)
            return;

        var effect = Host.Audio.CreateInstance(eventPath);
        effect.SetParameter(SfxVolumeParameter, Host.Preferences.GetFloat(SfxVolumePreference, 1));
        foreach (var (name, value) in parameters)
            effect.SetParameter(name, value);

        effect.Start();
        effect.Release();
    }

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            DestroyNow();
            return;
        }

        Log.Info("{0} is waking up", this);
        Host.Audio.LoadBank(Sounds.MasterBank);
        SetPrimaryMusicInstance(Host.Audio.CreateInstance(masterEventRef.Length > 0 ? masterEventRef : Sounds.Music));
        Log.Info("{0} is awake", this);
        Object.SurvivesSceneChange = true;
    }

    protected override void OnEnable()
    {
        Listen(GameManager.OnGameStateChange, HandleGameStateChange);
        Listen(GameManager.OnLevelLoadingStarted, HandleLevelLoading);
        Listen(LevelObjectHandler.OnLevelAssembled, HandleLevelAssembled);
        Listen(TriggerHubZoneId.OnZoneIdChanged, (zoneId, _) => SetParameter(MusicParameters.ZoneId, zoneId));
        Listen(PlayerManager.OnAllPlayersBeatPrecisionChange, HandleBeatPrecisionChange);
        Listen(TwitchClient.OnTwitchCommand, TwitchClient_OnTwitchCommand);
        Listen(MenuManager.OnMenuOpened, HandleMenuOpened);
        Listen(MenuManager.OnMenuClosed, HandleMenuClosed);
    }

    protected override void OnFrame()
    {
        AdvanceBeatTimers();
        if (Host.Input.Keyboard.WasPressed(toggleSidechainKey) && !Host.Input.Keyboard.TextEntry)
            enableSidechain = !enableSidechain;
    }

    protected override void OnDestroy()
    {
        // A second instance never got as far as the music, and must not take the first one's listeners with it.
        if (music is null)
            return;

        OnBeat.Clear();
        music.Stop(fadeOut: false);
        music.Release();
    }

    private void SetPrimaryMusicInstance(EventInstance instance)
    {
        music = instance;
        LoadParameters();
        LoadUserProperties();
        AttachBeatCallback();
    }
}
