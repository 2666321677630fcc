using System.Diagnostics;

namespace Lumenfold.Window.Tests;

/// <summary>Runs the system's programs.</summary>
internal static class Tool
{
    /// <summary>How long anything may take before a test gives up: far longer than it needs, even on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs a program that prints little, and answers what it printed.</summary>
    public static string Run(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = true;
        using var process = Process.Start(command)!;
        if (!process.WaitForExit(Patience))
            process.Kill();

        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command.FileName} {string.Join(' ', command.ArgumentList)} failed.");
        return process.StandardOutput.ReadToEnd();
    }

    public static void Terminate(Process process) => Run(new ProcessStartInfo("sh", ["-c", $"kill -TERM {process.Id}"]));
}
