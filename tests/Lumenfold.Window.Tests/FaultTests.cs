using System.Diagnostics;
using System.Runtime.InteropServices;
using Lumenfold.Desktop;

namespace Lumenfold.Window.Tests;

public sealed class FaultTests
{
    private const string SaveFile = "Lumenfold/savedata/data.json";

    [Fact]
    public void A_game_that_is_killed_while_it_saves_leaves_the_old_save_or_the_new_one()
    {
        // The game saves as it enters its first level. Megabytes of results make that take long enough to be caught at it.
        using var home = new TempFolder();
        var results = Enumerable.Range(0, 10_000).Select(number => new LevelSaveData { levelId = $"level-{number}" });
        string old = RecordJson.Write(new SaveData { levelSaveData = [.. results] });
        home.Write("Lumenfold/Data/levelDataIndex.json", $$"""{ "keys": ["{{MainScene.Scene.Path}}"], "values": ["atrium"] }""");

        var random = new Random(1);
        List<string> survivors = [];
        for (int kill = 0; kill < 6; kill++)
        {
            home.Write(SaveFile, old);
            var before = LastWrite();
            using (new GameProcess(environment: new() { ["XDG_DATA_HOME"] = home.Root }))
            {
                for (var waited = Stopwatch.StartNew(); LastWrite() == before; Thread.Yield())
                    Assert.True(waited.Elapsed < Tool.Patience, "The game did not save.");

                Thread.Sleep(kill % 2 * random.Next(12));
            }

            survivors.Add(File.ReadAllText(home[SaveFile]));
        }

        // A run in peace shows what the new save is, and that whatever the others left lying about does no harm.
        home.Write(SaveFile, old);
        using var game = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = home.Root });
        game.WaitForLog("Saving");
        Assert.Equal(0, game.Terminate());
        string saved = File.ReadAllText(home[SaveFile]);
        Assert.Equal("atrium", RecordJson.Read<SaveData>(saved)!.lastHubVisitedId);
        Assert.True(survivors.TrueForAll(survivor => survivor == old || survivor == saved), "A kill damaged the save.");
        Assert.True(survivors.Contains(old), "No kill came in time.");

        DateTime LastWrite() => Directory.GetFiles(Path.GetDirectoryName(home[SaveFile])!).Max(File.GetLastWriteTimeUtc);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_full_disk_the_game_plays_and_ends_cleanly_and_keeps_the_save(bool fromTheTitle)
    {
        const string Log = "Lumenfold/lumenfold.log";
        using var disk = new SmallDisk();
        string save = """{ "name": "1.0.0", "lastHubVisitedId": "atrium", "totalDeaths": 3 }""";
        disk.Write(SaveFile, save);
        if (!fromTheTitle)
        {
            // Started in the hub, the game saves as it arrives. A block is left, for the log or the settings to take.
            disk.Write("Lumenfold/" + TestGame.LevelIndexFile, TestGame.LevelIndexStartingIn("atrium"));
            disk.Fill();
            disk.Free(4096);
        }

        using var game = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = disk.Root });
        if (fromTheTitle)
        {
            game.WaitForLog("loading -> titlescreen");
            game.Press("space");
            game.WaitForLog("Assigned");
            disk.Fill();
        }
        else
        {
            game.WaitForLog("Could not write " + disk[SaveFile]);
            game.WaitForLog("-> playing");
        }

        // The log has to outgrow the block that it is writing in. Each screenshot that cannot be kept says so.
        long room = 4096 - (new FileInfo(disk[Log]).Length % 4096);
        int printed = game.Output.Count;
        game.WaitUntil(() =>
        {
            game.Press("F12");
            return game.Output.Skip(printed).Sum(line => line.Length + 1) > room + 512;
        });

        if (fromTheTitle)
        {
            // Up from the first entry wraps round to Quit, whose question is asked with the confirmation focused.
            game.Press("Up", "Return");
            game.WaitForPicture(ShowsTheQuestion);
            game.Press("Return");
        }

        Assert.Equal(0, fromTheTitle ? game.WaitForExit() : game.Terminate());
        Assert.DoesNotContain(game.Output, line => line.Contains("Unhandled", StringComparison.Ordinal));
        Assert.DoesNotContain("Shutting down", File.ReadAllText(disk[Log]));
        Assert.Equal(save, File.ReadAllText(disk[SaveFile]));
        Assert.Empty(Directory.GetFiles(disk.Root, "*.tmp", SearchOption.AllDirectories));

        // The dialog's focused answer lies in the middle of the screen, the title menu's focus on its left.
        static bool ShowsTheQuestion(Picture picture) => picture.Find(Theme.Focus).Count(pixel => pixel.X > 600) > 5000;
    }

    [Fact]
    public void The_picture_comes_back_after_the_window_was_tiny_or_hidden()
    {
        using var game = new GameProcess(
            files: new() { [Preferences.FileName] = """{ "bloom": 1, "motionBlur": 1, "ambientOcclusion": 1 }""" },
            environment: new() { ["LC_ALL"] = "de_DE.UTF-8" });
        game.WaitForLog("loading -> titlescreen");
        game.Press("space");
        game.WaitForPicture(ShowsTheLogo);

        // Without a window manager, nothing holds the window to its smallest size.
        string window = game.Window;
        foreach (var (width, height) in new[] { (1, 1), (1280, 2), (3, 720), (320, 180) })
        {
            game.Screen.Xdotool("windowsize", "--sync", window, $"{width}", $"{height}");

            // A screenshot proves that a frame was drawn at this size. The game takes one a second at most.
            int taken = Screenshots();
            game.WaitUntil(() =>
            {
                game.Press("F12");
                return Screenshots() > taken;
            });
        }

        game.Screen.Xdotool("windowunmap", "--sync", window);
        game.Screen.Xdotool("windowsize", window, "1280", "720");
        game.Screen.WaitForFrame(window);
        game.Screen.Xdotool("windowmap", "--sync", window);
        game.WaitForPicture(ShowsTheLogo);
        game.Press("Return");
        game.WaitForLog("-> playing");

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(game.Output, line => line.Contains(" ERR ") && !line.Contains("Streaming asset not found"));

        int Screenshots() => new UserFolder(game.UserFolder).List("Screenshots", "*.png").Count;

        static bool ShowsTheLogo(Picture picture) => picture.Find(Theme.Coral).Count(pixel => pixel.Y < 200) > 1000;
    }

    [Fact]
    public void Pipes_and_a_huge_file_in_the_user_folder_are_passed_over_and_the_game_ends_when_asked()
    {
        using var home = new TempFolder();
        foreach (string file in new[] { SaveFile, "Lumenfold/settings.json", "Lumenfold/preferences.json" })
            home.Pipe(file);
        home.Sparse("Lumenfold/Creations/Levels/huge.json", 3L << 30);
        using var game = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = home.Root });

        game.WaitForLog("loading -> titlescreen");

        Assert.Equal(0, game.Terminate());
        Assert.True(File.Exists(home[SaveFile + ".unreadable"]));
        Assert.True(File.Exists(home["Lumenfold/preferences.json.unreadable"]));
        Assert.Contains(game.Output, line => line.Contains("settings.json, so the defaults apply: It is a named pipe"));
    }

    /// <summary>Opening a named pipe to write waits for a reader; the old game waited there before any window opened.</summary>
    [Theory]
    [InlineData("pipe", "It is a named pipe")]
    [InlineData("link to a pipe", "It is a named pipe")]
    [InlineData("link to a device", "It is a device")]
    [InlineData("full, beside an old log that is a pipe", "It is full")]
    public void A_log_that_is_no_file_is_left_as_it_is_and_kept_on_the_terminal(string kind, string reason)
    {
        using var home = new TempFolder();
        const string log = "Lumenfold/lumenfold.log", old = "Lumenfold/lumenfold.old.log";
        _ = kind switch
        {
            "pipe" => home.Pipe(log),
            "link to a pipe" => home.Pipe("elsewhere").Link(log, home["elsewhere"]),
            "link to a device" => home.Link(log, "/dev/zero"),
            _ => home.Sparse(log, 20 << 20).Pipe(old),
        };
        using var game = new GameProcess(environment: new() { ["XDG_DATA_HOME"] = home.Root });

        game.WaitForLog("loading -> titlescreen");

        Assert.Equal(0, game.Terminate());
        Assert.Contains(game.Output, line => line.Contains("The log is not kept in") && line.Contains(reason));
        string pipe = kind switch { "pipe" => log, "link to a pipe" => "elsewhere", _ => old };
        Assert.True(kind == "link to a device" || IsPipe(home[pipe]), $"{pipe} is no longer a pipe");
        Assert.True(kind != "link to a pipe" || IsPipe(home[log]), "The link is gone");
        Assert.True(kind != "link to a device" || File.ResolveLinkTarget(home[log], false)?.FullName == "/dev/zero");
    }

    [Fact]
    public void A_save_in_a_folder_that_may_not_be_looked_into_is_unreadable_not_missing_and_is_left_where_it_is()
    {
        const string save = "{ \"name\": \"kept\" }";
        using var game = new GameProcess(files: new() { ["savedata/data.json"] = save }, closed: ["savedata"]);

        game.WaitForLog("loading -> titlescreen");
        game.WaitUntil(() => game.Output.Any(line => line.Contains("json: It lies in a folder that may not be looked into")));

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(game.Output, line => line.Contains("Streaming asset not found") && line.Contains("data.json"));
        string folder = Path.Combine(game.UserFolder, "savedata");
        Tool.Run(new ProcessStartInfo("chmod", ["700", folder]));
        Assert.Equal(["data.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(save, File.ReadAllText(Path.Combine(folder, "data.json")));
    }

    /// <summary>Whether a named pipe is there, as the shell's test tells, through a link too.</summary>
    private static bool IsPipe(string path)
    {
        using var test = Process.Start("test", ["-p", path]);
        test.WaitForExit();
        return test.ExitCode == 0;
    }

    [Fact]
    public async Task A_game_that_does_not_end_when_asked_is_ended_a_few_seconds_later()
    {
        var ended = new TaskCompletionSource<int>();
        using var signals = new QuitSignals(patience: TimeSpan.Zero, end: ended.SetResult);

        // The game is given the first signal; the one that follows at once is the same request again.
        Assert.True(signals.Receive(PosixSignal.SIGTERM));
        Assert.True(signals.Receive(PosixSignal.SIGTERM));

        Assert.Equal(143, await ended.Task.WaitAsync(Tool.Patience));
        Assert.True(signals.HaveCome);
    }
}
