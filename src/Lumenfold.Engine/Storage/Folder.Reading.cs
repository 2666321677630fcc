using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Lumenfold.Engine.Storage;

[SuppressMessage("ApiDesign", "RS0030", Justification = "The seam to the files that are read")]
public abstract partial class Folder
{
    /// <summary>The most that a limit may be: the text is read into one array.</summary>
    public const long LargestLimit = 1L << 30;

    /// <summary>
    /// Reads a file whole. Another program may have left anything at the path, so what is no file (a named pipe, a device, a
    /// socket, or a link to one) is never opened to be read, nothing waits, and nothing past the limit is read. A folder in
    /// the file's place counts as no file at all.
    /// </summary>
    /// <param name="maxBytes">The most that a file of its kind may hold; a larger one is unreadable.</param>
    public FileRead Read(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxBytes, LargestLimit);
        string file = Resolve(path);
        try
        {
            // A folder in a file's place holds no file's content: the file is missing, and a write fails as it would.
            var kind = KindBeforeOpening(file);
            if (kind is FileKind.Missing or FileKind.Folder)
                return FileRead.Missing;

            if (kind != FileKind.File && kind != FileKind.Unknown)
                return FileRead.Failed(Describe(kind));

            using var handle = OpenToRead(file);
            return ReadOpened(handle, maxBytes);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return FileRead.Failed(exception.Message);
        }
    }

    /// <summary>A file's text, read as <see cref="Read"/> does; null when there is no such file.</summary>
    /// <exception cref="IOException">The file is there, but cannot be read.</exception>
    public string? ReadText(string path, long maxBytes) => Read(path, maxBytes).TextOrNull();

    /// <summary>
    /// Why what is at a path is no file that can be opened without waiting: a folder, a named pipe, a device, a socket, a
    /// link to one of them, or a link that loops. Null when it is a file, or when nothing is there and a write would make
    /// it, through a link too. Nothing is opened to find out.
    /// </summary>
    public string? NotAFile(string path) => KindBeforeOpening(Resolve(path)) switch
    {
        FileKind.File or FileKind.Missing or FileKind.Unknown => null,
        FileKind.Folder => "It is a folder, not a file.",
        var kind => Describe(kind),
    };

    /// <summary>
    /// Whether a read of the path can find anything there: something that is no folder, or what the system will not say
    /// anything about, since a folder on the way may not be looked into. A link to nothing holds nothing.
    /// </summary>
    public bool MayHold(string path) => KindBeforeOpening(Resolve(path)) is not (FileKind.Missing or FileKind.Folder);

    /// <summary>What a path finally names, through any links, without opening it.</summary>
    private protected static FileKind KindBeforeOpening(string file)
    {
        if (new FileInfo(file).LinkTarget is not null)
        {
            try
            {
                File.ResolveLinkTarget(file, returnFinalTarget: true);
            }
            catch (IOException)
            {
                return FileKind.Loop;
            }
        }

        if (UnixFiles.Apply && UnixFiles.KindOf(file) is not FileKind.Unknown and var kind)
            return kind;

        return Directory.Exists(file) ? FileKind.Folder : File.Exists(file) ? FileKind.Unknown : FileKind.Missing;
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Pipe => "It is a named pipe, not a file.",
        FileKind.Device => "It is a device, not a file.",
        FileKind.Socket => "It is a socket, not a file.",
        FileKind.Loop => "It is a symbolic link that leads back to itself.",
        FileKind.Hidden => "It lies in a folder that may not be looked into.",
        _ => "It is not a file.",
    };

    private static SafeFileHandle OpenToRead(string file) => UnixFiles.Apply
        ? UnixFiles.Open(file)
        : File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    private static FileRead ReadOpened(SafeFileHandle handle, long maxBytes)
    {
        // The path may have changed between the look and the opening, so the opened file is looked at again.
        var kind = UnixFiles.Apply ? UnixFiles.KindOf(handle) : FileKind.Unknown;
        if (kind is not (FileKind.File or FileKind.Unknown))
            return FileRead.Failed(Describe(kind));

        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
            return FileRead.Failed(Describe(FileKind.Unknown));

        long length = stream.Length;
        if (length > maxBytes)
            return FileRead.Failed(TooLarge(maxBytes));

        // One byte more than the limit tells a file that grew, or a device that never ends, from one that fits.
        byte[] bytes = new byte[Math.Min(maxBytes + 1, Math.Max(length + 1, 4096))];
        int read = 0;
        for (int last = -1; last != 0 && read <= maxBytes;)
        {
            if (read == bytes.Length)
                Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1, (long)bytes.Length * 2));

            last = stream.Read(bytes, read, bytes.Length - read);
            read += last;
        }

        if (read > maxBytes)
            return FileRead.Failed(TooLarge(maxBytes));

        // As the base library reads a text: UTF-8, unless a byte order mark says otherwise.
        using var reader = new StreamReader(
            new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return FileRead.Of(reader.ReadToEnd());
    }

    private static string TooLarge(long maxBytes) => string.Format(
        CultureInfo.InvariantCulture, "It is larger than the {0:N0} bytes that a file of its kind may hold.", maxBytes);
}
