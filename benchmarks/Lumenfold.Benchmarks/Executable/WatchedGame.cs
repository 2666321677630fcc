using System.Diagnostics;

namespace Lumenfold.Benchmarks;

/// <summary>A fresh process of the game, with an empty user folder and a <see cref="Tourist"/> in it.</summary>
internal sealed class WatchedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly TempFolder home = new();
    private readonly CancellationTokenSource timeout = new(Patience);
    private readonly Process process;

    public WatchedGame(string folder)
        : this(folder, []) { }

    /// <param name="files">Written into the user folder first, by their paths in it.</param>
    /// <param name="environment">Added to the game's.</param>
    public WatchedGame(string folder, Dictionary<string, string> files, Dictionary<string, string>? environment = null)
    {
        foreach (var (path, text) in files)
            home.Write(path, text);

        var start = new ProcessStartInfo(Path.Combine(folder, "Lumenfold"))
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
                ["XDG_DATA_HOME"] = home.Root,
                ["SDL_VIDEO_DRIVER"] = "x11,wayland,offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        process = Process.Start(start)!;
    }

    /// <summary>Waits for a reading.</summary>
    public double Read(Reading reading)
    {
        string prefix = $"{Tourist.Mark}{reading} ";
        while (process.StandardOutput.ReadLineAsync(timeout.Token).AsTask().Result is { } line)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return NumberText.FloatOrZero(line[prefix.Length..]);

            // A figure from a game that has gone wrong would be worthless.
            if (line.Contains("Exception", StringComparison.Ordinal))
                throw new InvalidOperationException($"The game logged: {line}");
        }

        throw new InvalidOperationException($"The game ended before it told {reading}.");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        timeout.Dispose();
        home.Dispose();
    }
}
