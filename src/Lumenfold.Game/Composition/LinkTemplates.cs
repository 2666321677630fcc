namespace Lumenfold;

/// <summary>The main scene's ties to the world outside, set up from <see cref="GameSettings"/>.</summary>
public static class LinkTemplates
{
    public static SceneObject Account() => new SceneObject("Account").With(new APIManager
    {
        Root = GameSettings.Current.Service.Root,
        Backend = new LocalBackend(Host.UserFolder, Host.Platform.UserName ?? "anonymous"),
        AchievmentFlagMap = [new(GameplayFlag.GameBeaten, "FINISH_GAME"), new(GameplayFlag.TempoModeUnlocked, "UNLOCK_TEMPO_MODE")],
    });

    public static SceneObject Chat() => new SceneObject("Chat").With(new TwitchClient { Settings = GameSettings.Current.Chat });
}
