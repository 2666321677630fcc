using Brimlatch.API.Schema;

namespace Brimlatch.API;

/// <summary>The player's account on the platform: who they are, the proof of it, and their achievements.</summary>
public interface IPlatformBackend
{
    void Initialize();

    /// <summary>Runs every frame.</summary>
    void Update();

    /// <summary>Unlocks an achievement. The same one may be asked for again and again.</summary>
    void GetAchievement(string achievementId);

    Task<IAuthInfo> GetAuthInfo();

    UserDef GetUserInfo();
}
