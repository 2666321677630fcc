/*
 * Assembles the scene objects and components that tie the game to its account backend, analytics,
 * chat, screen capture and colour outputs. Methods that need configuration read it through
 * Settings when they are called, so GameSettings.Current has to be ready by then. ColorOutputs
 * returns bare components, which the caller attaches to an object.
 */
namespace Lumenfold;

/// <summary>The main scene's ties to the world outside, set up from <see cref="GameSettings"/>.</summary>
public static class LinkTemplates
{
    private static GameSettings Settings => GameSettings.Current;

    public static SceneObject Account() => new SceneObject("Account").With(new APIManager
    {
        Root = Settings.Service.Root,
        Backend = new LocalBackend(Host.UserFolder),
        AchievmentFlagMap =
        [
            new(GameplayFlag.GameBeaten, "FINISH_GAME"),
            new(GameplayFlag.TempoModeUnlocked, "UNLOCK_TEMPO_MODE"),
        ],
    });

    /// <summary>
    /// Without a root both session addresses stay empty instead of becoming bare paths; the
    /// feedback form does not depend on the root.
    /// </summary>
    public static SceneObject Analytics()
    {
        // A root of nothing but slashes trims to empty and so counts as none. Null would throw
        // here.
        string root = Settings.Analytics.Root.TrimEnd('/');
        return new SceneObject("Analytics").With(new SessionTracker
        {
            beginSessionUrl = root.Length > 0 ? root + SessionTracker.BeginSessionPath : "",
            logEventUrl = root.Length > 0 ? root + SessionTracker.LogEventPath : "",
            googleFormUrl = Settings.Analytics.FeedbackForm,
        });
    }

    public static SceneObject Chat() =>
        new SceneObject("Chat").With(new TwitchClient { Settings = Settings.Chat }, new ChatSandbox(LevelIds.ChatSandbox));

    /// <summary>The options menu switches the GIF buffer on.</summary>
    public static SceneObject Capture() => new SceneObject("Capture").With(
        new ScreenshotScript { screenshotKey = Key.F12 },
        new GifRecorder(),
        new RecordAndSaveGif { Enabled = false });

    /// <summary>The links that send colours, for the object that carries the palettes.</summary>
    public static Component[] ColorOutputs() =>
    [
        new ArduinoLighting { PortName = Settings.Lighting.PortName },
        new UDPBroadcast { Broadcast = Settings.Udp.Broadcast, IP = Settings.Udp.Ip, Port = Settings.Udp.Port },
    ];
}
