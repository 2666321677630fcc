using System.Diagnostics;
using System.Runtime.CompilerServices;
using Lumenfold.Desktop;

namespace Lumenfold.Window.Tests;

/// <summary>The real executable, running on a virtual screen with a user folder of its own.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly TempFolder home = new();
    private readonly List<string> lines = [];
    private readonly Process process;
    private int linesAwaited;

    /// <param name="files">Texts to put into the user folder first, by path.</param>
    /// <param name="environment">Variables to set, or with null to remove.</param>
    /// <param name="closed">
    /// Paths in the user folder that the game may not open nor look into. The superuser may, so where the tests run as that,
    /// the game runs as an account that owns nothing.
    /// </param>
    public GameProcess(
        Dictionary<string, string>? files = null,
        Dictionary<string, string?>? environment = null,
        VirtualScreen? screen = null,
        string[]? closed = null)
    {
        Screen = screen ?? new VirtualScreen();
        foreach (var (path, text) in files ?? [])
            home.Write(Path.Combine("Lumenfold", path), text);

        bool asNobody = closed is not null && Environment.UserName == "root";
        if (asNobody)
            Tool.Run(new ProcessStartInfo("chown", ["-R", "65534:65534", home.Root]));

        foreach (string path in closed ?? [])
            Tool.Run(new ProcessStartInfo("chmod", ["000", home[Path.Combine("Lumenfold", path)]]));

        var command = new ProcessStartInfo(Executable)
        {
            WorkingDirectory = home.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = Screen.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_DATA_HOME"] = home.Root,
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        if (IsWindowsBuild)
            RunUnderWine(command);

        if (asNobody)
        {
            foreach (string argument in (string[])["--reuid", "65534", "--regid", "65534", "--clear-groups", command.FileName])
                command.ArgumentList.Add(argument);
            command.FileName = "setpriv";
        }

        foreach (var (name, value) in environment ?? [])
            command.Environment[name] = value;

        process = Process.Start(command)!;
        process.OutputDataReceived += Collect;
        process.ErrorDataReceived += Collect;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public VirtualScreen Screen { get; }

    public int Id => process.Id;

    public string UserFolder => home["Lumenfold"];

    /// <summary>The X id of the game's window, once it has opened.</summary>
    public string Window => Screen.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Lumenfold$").Trim();

    /// <summary>Everything printed so far.</summary>
    public IReadOnlyList<string> Output
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    private string Printed => string.Join('\n', Output);

    // The variable points the same tests at a published build.
    private static string Executable =>
        Environment.GetEnvironmentVariable("LUMENFOLD_EXECUTABLE") ?? Path.Combine(AppContext.BaseDirectory, "Lumenfold");

    /// <summary>Whether this is the Windows build, which runs under Wine.</summary>
    private static bool IsWindowsBuild => Executable.EndsWith(".exe", StringComparison.Ordinal);

    /// <summary>Starts the game straight in a level, and waits until it can be played.</summary>
    public static GameProcess Playing(LevelData level)
    {
        var game = new GameProcess(files: new()
        {
            [$"Data/LevelData/{level.id}.json"] = RecordJson.Write(level),
            [TestGame.LevelIndexFile] = TestGame.LevelIndexStartingIn(level.id),
        });
        try
        {
            game.WaitUntilPlayable();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Waits until the level that was loaded last is being played and is whole, which it may become before or after play has
    /// begun: until then the figure takes no press.
    /// </summary>
    public void WaitUntilPlayable() => WaitUntil(
        () => Output.Reverse().TakeWhile(line => !line.Contains("-> loading", StringComparison.Ordinal)).ToList() is var load
            && load.Exists(line => line.Contains("loading -> playing", StringComparison.Ordinal))
            && load.Exists(line => line.Contains("Received OnLevelAssembled", StringComparison.Ordinal)),
        "the level to be played, and whole");

    /// <summary>Waits for a line that holds a text, and comes after the line last waited for.</summary>
    public string WaitForLog(string text)
    {
        WaitUntil(() => Output.Skip(linesAwaited).Any(Matches), $"the log to say '{text}'");
        var (index, line) = Output.Index().Skip(linesAwaited).First(entry => Matches(entry.Item));
        linesAwaited = index + 1;
        return line;

        bool Matches(string line) => line.Contains(text, StringComparison.Ordinal);
    }

    /// <summary>Waits until the screen shows something. A failure keeps the picture that was judged last.</summary>
    public Picture WaitForPicture(Func<Picture, bool> shows, [CallerArgumentExpression(nameof(shows))] string description = "")
    {
        Picture? picture = null;
        WaitUntil(() => shows(picture = Screen.Capture()), description, () => picture);
        return picture!;
    }

    /// <summary>Waits until a condition holds. A failure keeps what the screen showed then, and says where.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "") =>
        WaitUntil(condition, description, lastSeen: null);

    private void WaitUntil(Func<bool> condition, string description, Func<Picture?>? lastSeen)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (waited.Elapsed > Tool.Patience)
            {
                string kept = Keep(lastSeen?.Invoke() ?? Screen.Capture(), description);
                Assert.Fail($"Waited in vain for {description}. The screen showed {kept} last. The game printed:\n{Printed}");
            }
        }
    }

    /// <summary>Presses and releases keys, by their X names, such as "Return" or "Left".</summary>
    public void Press(params string[] keys)
    {
        // There is no window manager to give the window the keyboard.
        Screen.Xdotool("windowfocus", "--sync", Window);
        Screen.Xdotool(["key", "--delay", "60", .. keys]);
    }

    /// <summary>Sends SIGTERM, and answers the exit code.</summary>
    public int Terminate()
    {
        Tool.Terminate(process);
        return WaitForExit();
    }

    public int WaitForExit()
    {
        WaitUntil(() => process.HasExited, "the game to end");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Screen.Dispose();
        home.Dispose();
    }

    /// <summary>
    /// Points a command at the Windows build, in the Wine prefix that the variable names. The game's user folder there is the
    /// prefix's, so it is linked to this game's own, and only one such game runs at a time.
    /// </summary>
    private void RunUnderWine(ProcessStartInfo command)
    {
        string prefix = Environment.GetEnvironmentVariable("WINEPREFIX")
            ?? throw new InvalidOperationException("The Windows build runs in the Wine prefix that WINEPREFIX names.");
        command.ArgumentList.Add(command.FileName);
        command.FileName = Environment.GetEnvironmentVariable("LUMENFOLD_WINE") ?? "wine";
        command.Environment["WINEDEBUG"] = "-all";

        // A crash would start Wine's debugger, which keeps the game's output open and waits for nobody: the test would hang
        // instead of seeing the game end.
        command.Environment["WINEDLLOVERRIDES"] = "winedbg.exe=d";

        // Wine draws on the screen for the game, which knows only Windows' way of making a window.
        command.Environment["SDL_VIDEO_DRIVER"] = null;

        // Under Wine, the runtime cannot take back the code that it made for a reflection call. See docs/architecture.md.
        command.Environment["DOTNET_EnableWriteXorExecute"] = "0";

        string user = Directory.GetDirectories(Path.Combine(prefix, "drive_c", "users"))
            .Single(folder => !folder.EndsWith("Public", StringComparison.Ordinal));
        var local = new DirectoryInfo(Path.Combine(user, "AppData", "Local", "Lumenfold"));

        // The link that an earlier game left points nowhere now.
        if (local.LinkTarget is not null)
            File.Delete(local.FullName);
        else if (local.Exists)
            local.Delete(recursive: true);

        Directory.CreateDirectory(UserFolder);
        Directory.CreateSymbolicLink(local.FullName, UserFolder);
    }

    /// <summary>Saves a picture beside the tests, where it outlives the test's folders, and answers its path.</summary>
    private string Keep(Picture picture, string description)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "failed-waits");
        string name = string.Concat(description.Where(char.IsLetterOrDigit).Take(40));
        string path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(Executable)}-{Id}-{name}.png");
        Directory.CreateDirectory(folder);
        using (var file = File.Create(path))
            new PictureEncoder().WritePng(picture, file);

        return path;
    }

    private void Collect(object sender, DataReceivedEventArgs received)
    {
        lock (lines)
        {
            if (received.Data is { } line)
                lines.Add(line);
        }
    }
}
