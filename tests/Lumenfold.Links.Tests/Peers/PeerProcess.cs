using System.Diagnostics;

namespace Lumenfold.Links.Tests;

/// <summary>A program that runs for the length of a test.</summary>
internal sealed class PeerProcess : IDisposable
{
    private readonly Process process;

    public PeerProcess(string program, params string[] arguments)
    {
        // Daemons are installed off an ordinary user's path.
        string file = File.Exists($"/usr/sbin/{program}") ? $"/usr/sbin/{program}" : program;
        process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true })!;
        process.BeginOutputReadLine();
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
