using System.Diagnostics;

namespace Lumenfold.Window.Tests;

/// <summary>
/// A disk of its own, in memory and small enough to fill. Mounting it takes the rights of root: a test run by anyone else asks
/// sudo, without a prompt, and the disk then belongs to them.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder folder = new();

    public SmallDisk(string size = "2m")
    {
        Root = folder["disk"];
        Directory.CreateDirectory(Root);
        string owner = Environment.IsPrivilegedProcess ? "" : $",uid={Id("-u")},gid={Id("-g")}";
        Tool.Run(AsRoot("mount", "-t", "tmpfs", "-o", $"size={size}{owner}", "tmpfs", Root));
    }

    public string Root { get; }

    public string this[string path] => Path.Combine(Root, path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[path])!);
        File.WriteAllText(this[path], text);
    }

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(this["filler"], FileMode.Append, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true)
                filler.Write(chunk);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Gives some of the space that <see cref="Fill"/> took back.</summary>
    public void Free(int bytes)
    {
        using var filler = File.OpenWrite(this["filler"]);
        filler.SetLength(Math.Max(0, filler.Length - bytes));
    }

    public void Dispose()
    {
        // Lazily, in case a process that the test started still holds a file there.
        Tool.Run(AsRoot("umount", "--lazy", Root));
        folder.Dispose();
    }

    private static string Id(string which) => Tool.Run(new ProcessStartInfo("id", [which])).Trim();

    private static ProcessStartInfo AsRoot(string program, params string[] arguments) => Environment.IsPrivilegedProcess
        ? new ProcessStartInfo(program, arguments)
        : new ProcessStartInfo("sudo", ["-n", program, .. arguments]);
}
