using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Lumenfold.Engine.Storage;

/// <summary>The one folder that the game writes to. A failure is logged and reported to the caller, never thrown.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to the files that are written")]
public sealed class UserFolder(string root) : Folder(root)
{
    /// <summary>A game's folder under the platform's local application data.</summary>
    public static UserFolder Of(string gameName) => new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        gameName));

    /// <summary>A name with everything replaced by an underscore that any of our platforms forbids in a file name.</summary>
    public static string SafeFileName(string name) =>
        string.Concat(name.Select(letter => char.IsControl(letter) || "\"*/:<>?\\|".Contains(letter) ? '_' : letter));

    public bool HasFolder(string folder) => Directory.Exists(Resolve(folder));

    public bool CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(Resolve(folder));
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Error("Could not create directory {0}", Resolve(folder));
            return false;
        }
    }

    /// <inheritdoc cref="Write"/>
    public bool WriteText(string path, string text, bool ownerOnly = false) =>
        Write(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)), ownerOnly);

    /// <summary>
    /// Replaces a file whole, or not at all: the content is written beside it, flushed, and renamed into place. A file
    /// that is a symbolic link is written through it, so the link stays and the file it points to gets the content.
    /// </summary>
    /// <param name="ownerOnly">Keeps other accounts from reading the file.</param>
    /// <returns>Whether the file now holds the new content.</returns>
    public bool Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        string named = Resolve(path);
        if (!CreateFolder(Path.GetDirectoryName(named)!))
            return false;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string draft = "";
        bool written = Attempt("write", named, () =>
        {
            // The draft lies beside the file that the link points to: a rename does not cross folders or disks.
            string target = LinkTarget(named);
            draft = target + ".tmp";
            using (var stream = new FileStream(draft, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, target, overwrite: true);
        });

        // A full disk leaves a part of the draft; it is of no use, and the next write starts afresh.
        if (!written && draft.Length > 0 && File.Exists(draft))
            Attempt("remove", draft, () => File.Delete(draft));

        return written;
    }

    /// <summary>Moves an unreadable file to a free name in its folder, so that the next write does not destroy it.</summary>
    /// <returns>Whether it is out of the way.</returns>
    public bool SetAside(string path)
    {
        string file = Resolve(path);
        string kept = file + ".unreadable";
        for (int number = 2; Path.Exists(kept); number++)
            kept = $"{file}.unreadable-{number}";

        if (!Attempt("set aside", file, () => File.Move(file, kept)))
            return false;

        Log.Warning("{0} could not be read, and is kept as {1}", file, kept);
        return true;
    }

    /// <summary>The file that a path finally names, through any symbolic links; the path itself when it is no link.</summary>
    private static string LinkTarget(string path) =>
        new FileInfo(path).LinkTarget is not null && File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target
            ? Path.GetFullPath(target.FullName)
            : path;

    private static bool Attempt(string verb, string file, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            Log.Error("Could not {0} {1}: {2}", verb, file, exception.Message);
            return false;
        }
    }

    private static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
