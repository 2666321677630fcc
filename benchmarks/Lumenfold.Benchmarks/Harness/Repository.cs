using System.Diagnostics;

namespace Lumenfold.Benchmarks;

/// <summary>The working copy that the benchmarks were built in.</summary>
internal static class Repository
{
    /// <summary>The folders whose changes change what is measured.</summary>
    private static readonly string[] Measured = ["src", "content", "benchmarks", "tools"];

    public static string PathOf(string path)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "publish.sh")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The benchmarks run from within their repository.");

        return Path.Combine(folder.FullName, path);
    }

    /// <summary>The commit checked out, and whether the code differs from it, so that a recorded table says what it measured.</summary>
    public static string Commit()
    {
        string commit = Git(["rev-parse", "--short", "HEAD"]);
        if (commit.Length == 0)
            return "an unknown commit";

        return Git(["status", "--porcelain", "--", .. Measured]).Length == 0 ? commit : $"{commit} with changes of its own";
    }

    private static string Git(string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo("git", arguments) { RedirectStandardOutput = true, WorkingDirectory = PathOf("") };
            using var git = Process.Start(start)!;
            string output = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? output : "";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No git on this machine.
            return "";
        }
    }
}
