/*
 * Checks what LocalBackend keeps in a player's folder: a login key, a nickname and a list of
 * achievements. The key and nickname helpers build a new backend over the same folder for each
 * reading, so a value that stays the same must have come from disk. The achievements go through a
 * spawned APIManager, which also turns gameplay flags into achievements.
 */
namespace Lumenfold.Game.Tests;

public sealed class AccountTests
{
    [Fact]
    public async Task The_login_key_is_made_once_and_kept_from_other_accounts()
    {
        using var folder = new TempFolder();
        using var otherFolder = new TempFolder();

        string key = await KeyIn(folder);

        Assert.Equal(key, await KeyIn(folder));
        Assert.NotEqual(key, await KeyIn(otherFolder));
        // Unix file modes do not exist on Windows, so the check that only the owner may read and
        // write the key runs elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder[LocalBackend.KeyFile]));

        static async Task<string> KeyIn(TempFolder folder) =>
            ((LocalBackend.KeyLogin)await new LocalBackend(new UserFolder(folder.Root)).GetAuthInfo()).key;
    }

    [Fact]
    public void The_nickname_is_made_up_once_unless_the_player_has_written_one()
    {
        using var folder = new TempFolder();
        string madeUp = Nick();
        Assert.Matches(@"^Player \d{4}$", madeUp);
        Assert.Equal(madeUp, File.ReadAllText(folder[LocalBackend.NickFile]).Trim());

        // The space and line break around the name must be trimmed when it is read.
        folder.Write(LocalBackend.NickFile, " ada\r\n");
        Assert.Equal("ada", Nick());

        string Nick() => ((LocalBackend.NickUser)new LocalBackend(new UserFolder(folder.Root)).GetUserInfo()).nick;
    }

    [Fact]
    public void Achievements_are_recorded_once_beside_the_earlier_ones_and_a_flag_unlocks_its_first_entry()
    {
        using var host = new TestHost();
        // No APIManager is spawned yet, so this request must neither throw nor turn up in the file
        // later.
        APIManager.RequestAchievement("WITHOUT_A_BACKEND");
        host.Folder.Write(LocalBackend.AchievementsFile, "EARLIER\n");
        new SceneObject().Spawn().Add(new APIManager
        {
            Backend = new LocalBackend(Host.UserFolder),
            AchievmentFlagMap = [new("other", "OTHER"), new("flag", "FIRST"), new("flag", "SECOND")],
        });

        // The flag has two entries in the map, and just the earlier one, FIRST, may be recorded.
        new GameplayFlag { id = "flag" }.Set();
        APIManager.RequestAchievement("EARLIER");
        APIManager.RequestAchievement("DIRECT");
        host.RunFrames();

        Assert.Equal(["EARLIER", "FIRST", "DIRECT"], File.ReadAllLines(host.Folder[LocalBackend.AchievementsFile]));
    }
}
