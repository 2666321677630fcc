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
    /// that is a symbolic link is written through it, so the link stays and the file it points to gets the content; a link
    /// to what is no file (a device, a pipe) is not written.
    /// </summary>
    /// <param name="ownerOnly">Keeps other accounts from reading the file.</param>
    /// <returns>Whether the file now holds the new content.</returns>
    public bool Write(string path, Action<Stream> write, bool ownerOnly = false)
    {
        string named = Resolve(path);
        if (!CreateFolder(Path.GetDirectoryName(named)!))
            return false;

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        string draft = "";
        bool written = Attempt("write", named, () =>
        {
            // The draft lies beside the file that the link points to: a rename does not cross folders or disks.
            string target = LinkTarget(named);

            // The rename would put a file in the place of a device or a pipe, wherever the link leads: /dev/zero, say.
            if (target != named && KindBeforeOpening(target) is not (FileKind.File or FileKind.Missing or FileKind.Unknown))
                throw new IOException("It is a link to what is no file, and is left as it is.");

            draft = target + ".tmp";

            // Whatever another program left under the draft's name goes first: a named pipe there would make the opening
            // wait for a reader, for good.
            File.Delete(draft);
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

    /// <summary>
    /// Moves an unreadable file to a free name in its folder, so that the next write does not destroy it. A file that is a
    /// symbolic link stays one: what it leads to is moved aside in that folder, and the next write through the link makes it
    /// afresh. A link that loops, or that leads to what is no file, is left as it is.
    /// </summary>
    /// <returns>Where it is kept now; null when it is still where it was.</returns>
    public string? SetAside(string path)
    {
        string file = Resolve(path);
        string moved = file;
        if (new FileInfo(file).LinkTarget is not null)
        {
            var kind = KindBeforeOpening(file);
            if (kind is not (FileKind.File or FileKind.Unknown))
            {
                Log.Warning("{0} could not be read, and is left as it is: it is a link that leads {1}", file, kind switch
                {
                    FileKind.Loop => "back to itself",
                    FileKind.Missing => "to nothing",
                    _ => "to what is no file",
                });
                return null;
            }

            moved = LinkTarget(file);
        }

        string kept = moved + ".unreadable";
        for (int number = 2; Path.Exists(kept); number++)
            kept = $"{moved}.unreadable-{number}";

        if (!Attempt("set aside", moved, () => File.Move(moved, kept)))
            return null;

        Log.Warning("{0} could not be read, and is kept as {1}", file, kept);
        return kept;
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
