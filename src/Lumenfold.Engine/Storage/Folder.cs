using System.Diagnostics.CodeAnalysis;
using System.IO.Enumeration;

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

    /// <summary>
    /// The matching files at any depth under a folder, in the same order on every system. A link to a folder is not looked
    /// into: one to the root of the disk, or to a folder above, would have the whole disk listed, or the same folders for
    /// ever. Names that start with a dot are passed over, as the system's own listings do.
    /// </summary>
    public IReadOnlyList<string> List(string folder, string pattern)
    {
        string start = Resolve(folder);
        if (!Directory.Exists(start))
            return [];

        bool ignoreCase = !OperatingSystem.IsLinux();
        var files = new FileSystemEnumerable<string>(
            start, (ref entry) => entry.ToFullPath(), new EnumerationOptions { RecurseSubdirectories = true })
        {
            ShouldIncludePredicate = (ref entry) =>
                !entry.IsDirectory && FileSystemName.MatchesSimpleExpression(pattern, entry.FileName, ignoreCase),
            ShouldRecursePredicate = (ref entry) => !entry.Attributes.HasFlag(FileAttributes.ReparsePoint),
        };
        List<string> found = [];
        try
        {
            foreach (string file in files)
                found.Add(Path.GetRelativePath(Root, file).Replace('\\', '/'));
        }
        catch (IOException exception)
        {
            // A disk that fails, or a folder taken away as it is listed: what was found is listed.
            Log.Warning("Could not list all of {0}: {1}", start, exception.Message);
        }

        return [.. found.Order(StringComparer.Ordinal)];
    }
}
