using System.Diagnostics;

namespace Lumenfold.Testing;

/// <summary>An empty folder that is deleted again.</summary>
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("lumenfold-").FullName;

    public string this[string path] => Path.Combine(Root, path);

    public TempFolder Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[path])!);
        File.WriteAllText(this[path], text);
        return this;
    }

    /// <summary>Makes a named pipe, as <c>mkfifo</c> does: opening it to read waits for a writer.</summary>
    public TempFolder Pipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[path])!);
        using var mkfifo = Process.Start("mkfifo", [this[path]]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return this;
    }

    /// <summary>Makes a file of that length that takes no room on the disk: it holds nothing but zeros.</summary>
    public TempFolder Sparse(string path, long length)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[path])!);
        using var file = File.Create(this[path]);
        file.SetLength(length);
        return this;
    }

    /// <summary>Makes a symbolic link to a target, which is taken as it is given.</summary>
    public TempFolder Link(string path, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(this[path])!);
        File.CreateSymbolicLink(this[path], target);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
