/*
 * Starts the game on a player's folder with damaged or odd files and plays on, to show that it
 * neither stops nor loses them. The seeded tests go through Seeds.Try: damage a file, say which
 * logged errors are acceptable, start the game, check what became of the file, then let a Monkey
 * wander through menus and levels. The others place one particular kind of bad file and follow a
 * fixed path. The damage must be in place before the game starts, since it reads these files on
 * the way to the title.
 */
using System.Text.Json;

namespace Lumenfold.Fault.Tests;

/// <summary>The player's own files, damaged: the game starts, plays and keeps what it could not read.</summary>
public sealed class DamagedFileTests
{
    [Fact]
    public void A_damaged_save_is_used_or_set_aside() => Seeds.Try(12, trial =>
    {
        byte[] damaged = trial.Damage(Originals.SaveFile, Originals.Save(beaten: trial.Random.OneIn(2)));
        trial.Accepts = error =>
            error.Contains("Could not read") || error.Contains("not found") || error.Contains("No LevelData");
        // The tuple is built from left to right, so the game is running before the monkey is made.
        var (game, monkey) = (trial.Start(), new Monkey(trial));
        AssertKeptIfUnreadable(trial, Originals.SaveFile, damaged);
        // Noted before play, these are the flags that the game got out of the damaged save. The
        // save written later may hold more flags, but must not lack one of these.
        string[] flags = [.. SaveDataHandler.saveData.FlagsDict.Keys];

        monkey.Enter("MENU_CONTINUE");
        monkey.Explore(10);
        monkey.FindTheTitle();
        Assert.True(SaveDataHandler.saveData.Save());
        // Assert.Subset takes the larger set first: the flags read back from disk must contain
        // those noted at the start.
        Assert.Subset(SaveData.Load(Originals.SaveFile)!.FlagsDict.Keys.ToHashSet(), flags.ToHashSet());
        game.Choose("MENU_LEVEL_SELECT");
        monkey.Romp(10);
        monkey.FindTheTitle();
    });

    [Fact]
    public void Damaged_preferences_are_used_or_set_aside() => Seeds.Try(12, trial =>
    {
        byte[] damaged = trial.Damage(Preferences.FileName, Originals.Preferences);
        trial.Accepts = error => error.Contains("Could not read");
        var (game, monkey) = (trial.Start(), new Monkey(trial));
        AssertKeptIfUnreadable(trial, Preferences.FileName, damaged);

        monkey.Enter("MENU_NEW_GAME");
        game.RunUntilSettled();
        monkey.Explore(5);
        monkey.Enter("MENU_OPTIONS");
        monkey.Romp(10);
        monkey.FindTheTitle();
    });

    [Fact]
    public void Damaged_settings_are_left_for_their_author() => Seeds.Try(12, trial =>
    {
        trial.StockService();
        byte[] damaged = trial.Damage(GameSettings.FileName, Originals.Settings(trial.Service.Root));
        // Damage can change a host name or address. A trial whose settings would reach beyond this
        // machine ends here, before the game starts and could connect. An address that does not
        // parse as an absolute URI does not end it.
        if (NamesAnotherMachine(GameSettings.Load(new UserFolder(trial.Folder.Root))))
            return;

        trial.Accepts = _ => true;
        var monkey = new Monkey(trial);
        trial.Start();

        monkey.Enter("MENU_NEW_GAME");
        monkey.Explore(5);
        monkey.Enter("COMMUNITY_TITLE");
        monkey.Romp(5);
        monkey.FindTheTitle();
        // Unlike a save or preferences, this file must stay in place, byte for byte, even when it
        // cannot be read.
        Assert.Equal(damaged, File.ReadAllBytes(trial.Folder[GameSettings.FileName]));
    });

    [Fact]
    public void A_broken_copy_of_a_packaged_level_gives_way_to_the_packaged_one()
    {
        using var folder = new TempFolder();
        foreach (string id in new[] { LevelIds.Title, "first-light" })
            folder.Write($"{LevelDataHandler.LevelDataFolderPath}/{id}.json", "{ \"id\": \"" + id);

        using var game = TestGame.AtTitle(folder);
        // The title's copy must have been reported by now, so its error is required. The one for
        // "first-light" comes when that level is read, and is only tolerated.
        game.Log.ExpectError($"Could not read {LevelDataHandler.LevelDataFolderPath}/{LevelIds.Title}.json");
        game.Log.Tolerate("Could not read");
        Assert.Same(MainMenu.Instance, game.TopMenu);

        game.Choose("MENU_NEW_GAME");
        game.RunUntilSettled();
        Assert.Equal("first-light", game.Manager.CurrentLevelId);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("huge")]
    [InlineData("broken")]
    public void An_unreadable_copy_of_the_level_index_gives_way_to_the_packaged_one_and_is_logged_once(string kind)
    {
        using var folder = new TempFolder();
        string index = TestGame.LevelIndexFile;
        // Opening a pipe that nobody writes to would block. The sparse file claims 3 GiB, more
        // than one .NET array of bytes can hold, while taking up hardly any disk. The L matters,
        // as 3 << 30 overflows an int.
        _ = kind switch
        {
            "pipe" => folder.Pipe(index),
            "huge" => folder.Sparse(index, 3L << 30),
            _ => folder.Write(index, "{ \"keys\": "),
        };

        using var game = TestGame.AtTitle(folder);
        game.Choose("MENU_NEW_GAME");
        game.RunUntilSettled();
        Assert.NotNull(LevelDataIndex.CurrentLevelDataIndex);
        Assert.True(LevelDataIndex.CurrentLevelDataIndex.GetLevelId(MainScene.Scene.Path, out string levelId));
        Assert.Equal(LevelIds.Title, levelId);

        // The index is needed again after the title, yet the failure and the fallback must each be
        // logged just once.
        Assert.Equal(1, game.Log.Count($"Could not read {index}"));
        Assert.Equal(1, game.Log.Count($"Reading the packaged {index}"));
        game.Log.Tolerate($"Could not read {index}");
        Assert.True(File.Exists(folder[index]));
    }

    [Fact]
    public void Pipes_a_device_and_a_file_of_gigabytes_in_the_players_folder_are_passed_over_and_play_goes_on()
    {
        using var folder = new TempFolder();
        string[] piped = [Originals.SaveFile, GameSettings.FileName, Preferences.FileName, LocalBackend.AchievementsFile];
        foreach (string file in piped)
            folder.Pipe(file);
        folder.Sparse($"{LevelDataHandler.LevelDataFolderPath}/first-light.json", 3L << 30)
            .Link($"{LevelDataHandler.UgcLevelDataFolderPath}/zero.json", "/dev/zero");

        using var game = TestGame.AtTitle(folder);
        game.Log.Tolerate("Could not read");
        game.Choose("MENU_NEW_GAME");
        game.RunUntilSettled();
        Assert.Equal("first-light", game.Manager.CurrentLevelId);
        // The link is the only entry in the folder for user levels, so nothing may be loaded from
        // it.
        Assert.Empty(LevelDataHandler.LoadAllUGCLevelData());

        // The save's path was taken by a pipe. Saving works because the pipe was moved to
        // ".unreadable", as the last line checks.
        Assert.True(SaveDataHandler.saveData.Save());
        Host.Preferences.SetInt("volume", 1);
        Assert.True(Host.Preferences.Save());
        Assert.NotNull(SaveData.Load(Originals.SaveFile));
        Assert.True(File.Exists(folder[Originals.SaveFile + ".unreadable"]));
    }

    /// <summary>Damage may turn an address into a stranger's, whom no test should call.</summary>
    private static bool NamesAnotherMachine(GameSettings settings) =>
        new[] { settings.Service.Root, settings.Analytics.Root }
            .Any(address => Uri.TryCreate(address, UriKind.Absolute, out var uri) && !uri.IsLoopback)
        || new[] { settings.Udp.Ip, settings.Chat.Host }
            .Any(host => host is not ("" or "127.0.0.1") && host.Any(char.IsLetterOrDigit));

    /// <summary>
    /// Must run right after the start, before play saves over the file. The damaged bytes have to
    /// exist unchanged, either in place or under ".unreadable". If they are not JSON, only the
    /// second will do. Damage that leaves valid JSON may go either way.
    /// </summary>
    private static void AssertKeptIfUnreadable(Trial trial, string file, byte[] content)
    {
        string kept = trial.Folder[file + ".unreadable"];
        Assert.Equal(content, File.ReadAllBytes(File.Exists(kept) ? kept : trial.Folder[file]));
        try
        {
            // GetString replaces invalid UTF-8 with a substitute character, so stray bytes inside
            // a string do not make the content count as broken JSON here.
            using var parsed = JsonDocument.Parse(System.Text.Encoding.UTF8.GetString(content));
        }
        catch (JsonException)
        {
            Assert.True(File.Exists(kept), $"{file} is no JSON, and was not set aside.");
        }
    }
}
