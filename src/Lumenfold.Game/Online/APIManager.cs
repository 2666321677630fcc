using Brimlatch.API;

namespace Lumenfold;

/// <summary>The scene's door to the platform account and the online level service.</summary>
public sealed class APIManager : Singleton<APIManager>
{
    public IPlatformBackend? Backend { get; set; }

    /// <summary>Unlocks an achievement. Without a backend nothing happens.</summary>
    public static void RequestAchievement(string achievementId) => IfPresent?.Backend?.GetAchievement(achievementId);

    protected override void OnCreate() => Backend?.Initialize();

    protected override void OnFrame() => Backend?.Update();
}
