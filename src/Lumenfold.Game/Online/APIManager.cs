using Brimlatch.API;

namespace Lumenfold;

/// <summary>The scene's door to the platform account and the online level service.</summary>
public sealed class APIManager : Singleton<APIManager>
{
    /// <summary>Also the key of its localised text.</summary>
    public const string NoServiceText = "No level service is configured.";

    public List<AchievmentFlagMapEntry> AchievmentFlagMap = [];

    private APIState? m_API;

    /// <summary>Whether there is a level service to ask. Without one, <see cref="API"/> fails and nothing is sent.</summary>
    public static bool HasService => IfPresent?.m_API is not null;

    /// <summary>The level service's address; empty for none.</summary>
    public string Root { get; init; } = "";

    public IPlatformBackend? Backend { get; set; }

    public bool IsAuthenticated => m_API is { IsAuthenticated: true };

    /// <summary>The session, after an attempt to sign in if nobody is signed in yet.</summary>
    public Task<APIState> API => (m_API, Backend) switch
    {
        ({ IsAuthenticated: true } session, _) => Task.FromResult(session),
        ({ } session, { } backend) => session.Authenticate(backend).Then(_ => session),
        _ => Task.FromException<APIState>(new InvalidOperationException(NoServiceText)),
    };

    /// <summary>Unlocks an achievement. Without a backend nothing happens.</summary>
    public static void RequestAchievement(string achievementId) => IfPresent?.Backend?.GetAchievement(achievementId);

    protected override void OnCreate() => SetUp();

    protected override void OnEnable()
    {
        if (Backend is null)
            SetUp();

        Listen(GameplayFlag.OnSet, GameplayFlag_OnSet);
    }

    protected override void OnFrame() => Backend?.Update();

    /// <summary>The login key travels in the clear over http, so that must not leave the machine.</summary>
    private static bool IsSafe(string root) => Uri.TryCreate(root, UriKind.Absolute, out var address)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    private void SetUp()
    {
        if (Backend is null)
        {
            Log.Info("No Platform Backend available");
            return;
        }

        Backend.Initialize();
        if (IsSafe(Root))
            m_API = new APIState(Root.TrimEnd('/') + "/");
        else if (Root.Length > 0)
            Log.Error("The level service's root must be https, or http on a loopback address: {0}", Root);
    }

    private void GameplayFlag_OnSet(string flagId)
    {
        if (AchievmentFlagMap.Find(entry => entry.flag == flagId) is { } mapped)
            Backend?.GetAchievement(mapped.achievmentId);
    }

    /// <summary>The achievement that setting a gameplay flag unlocks.</summary>
    public sealed record AchievmentFlagMapEntry(string flag, string achievmentId);
}
