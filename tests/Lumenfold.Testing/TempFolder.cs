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

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
