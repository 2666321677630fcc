using System.Diagnostics.CodeAnalysis;

namespace Lumenfold.Engine.Storage;

/// <summary>Read access to the files under one folder. Paths are relative to it, with forward slashes.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to the files that are read")]
public abstract partial class Folder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The full form of a path. One that is absolute already stays as it is.</summary>
    public string Resolve(string path) => Path.GetFullPath(path, Root);

    /// <summary>Whether something that is no folder is there: a file, a pipe, a device, or a link, even one to nothing.</summary>
    public bool Exists(string path) => File.Exists(Resolve(path));

    /// <summary>The matching files at any depth under a folder, in the same order on every system.</summary>
    public IReadOnlyList<string> List(string folder, string pattern)
    {
        if (!Directory.Exists(Resolve(folder)))
            return [];

        var files = Directory.EnumerateFiles(Resolve(folder), pattern, new EnumerationOptions { RecurseSubdirectories = true });
        return [.. files.Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }
}
