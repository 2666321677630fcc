using System.Security.Cryptography;
using Brimlatch.API;
using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>An account that lives in the user folder: a nickname, a secret key, and a list of achievements.</summary>
public sealed class LocalBackend(UserFolder folder) : IPlatformBackend
{
    public const string NickFile = "account/nick.txt";
    public const string KeyFile = "account/login.key";
    public const string AchievementsFile = "account/achievements.txt";

    /// <summary>Every achievement there is, many times over.</summary>
    private const long MaxFileBytes = 1 << 20;

    private const int KeyDigits = 64;
    private const int NickDigits = 4;

    private List<string>? achievements;
    private Worker? latestWriter;

    public void Initialize()
    {
        try
        {
            string lines = folder.ReadText(AchievementsFile, MaxFileBytes) ?? "";
            achievements = [.. lines.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];
        }
        catch (IOException exception)
        {
            // Without the list nothing is recorded in this run, or the first achievement would replace all the others.
            Log.Error("Could not read {0}: {1}", AchievementsFile, exception.Message);
        }
    }

    public void Update() { }

    public void GetAchievement(string achievementId)
    {
        if (achievements is null || achievements.Contains(achievementId))
            return;

        achievements.Add(achievementId);
        Log.Info("Achievement unlocked: {0}", achievementId);
        Store(string.Concat(achievements.Select(id => id + "\n")));
    }

    public Task<IAuthInfo> GetAuthInfo()
    {
        try
        {
            string key = ReadWord(KeyFile) ?? CreateKey();
            return Task.FromResult<IAuthInfo>(new KeyLogin { key = key });
        }
        catch (IOException exception)
        {
            return Task.FromException<IAuthInfo>(exception);
        }
    }

    public UserDef GetUserInfo() => new NickUser { nick = ReadWord(NickFile) ?? CreateNick() };

    /// <summary>
    /// Writes the list without making the frame wait for the disk: completing the campaign unlocks several at once. Each
    /// writer waits for the one before, so the last list stays.
    /// </summary>
    private void Store(string text) =>
        latestWriter = Worker.After(latestWriter, "Achievements", () => folder.WriteText(AchievementsFile, text));

    private string? ReadWord(string file) => folder.ReadText(file, MaxFileBytes)?.Trim() is { Length: > 0 } word ? word : null;

    /// <summary>Strangers see the nickname, so it is made up: the machine's account name is often the player's own.</summary>
    private string CreateNick()
    {
        string nick = "Player " + RandomNumberGenerator.GetString("0123456789", NickDigits);
        folder.WriteText(NickFile, nick + "\n");
        return nick;
    }

    /// <summary>A key that cannot be kept is not used: whatever was uploaded with it would be orphaned.</summary>
    private string CreateKey()
    {
        string key = RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);
        return folder.WriteText(KeyFile, key, ownerOnly: true) ? key : throw new IOException("The login key was not stored.");
    }

    public sealed class KeyLogin : IAuthInfo
    {
        public string key = "";
    }

    public sealed class NickUser : UserDef
    {
        public string nick = "";
    }
}
