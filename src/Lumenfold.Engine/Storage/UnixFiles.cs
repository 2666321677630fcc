using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Lumenfold.Engine.Storage;

/// <summary>
/// Asks the system what a path names without opening it, and opens a file in the way that cannot wait. The base library
/// opens a named pipe in the way that waits for a writer, for good if none comes, and tells a pipe or a device from a file
/// only once it is open. These are calls into the system's C library, which every process on these systems has loaded.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Part of the seam to the files that are read")]
internal static class UnixFiles
{
    private const string Library = "libc";
    private const int AtCurrentFolder = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    private const int NoSuchFile = 2;
    private const int Interrupted = 4;
    private const int NotAllowed = 13;
    private const int NotAFolder = 20;

    public static bool Apply => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // The numbers of a link that loops and of the flags differ between the two systems.
    private static int LinkLoops => OperatingSystem.IsMacOS() ? 62 : 40;

    private static int ReadWithoutWaiting => OperatingSystem.IsMacOS()
        ? 0x4 | 0x20000 | 0x1000000 // O_NONBLOCK | O_NOCTTY | O_CLOEXEC
        : 0x800 | 0x100 | 0x80000;

    /// <summary>What the path finally names, through any links, found without opening it.</summary>
    public static FileKind KindOf(string path) => Statx(AtCurrentFolder, path, 0, out int error) switch
    {
        { } mode => KindOf(mode),
        _ when error is NoSuchFile or NotAFolder => FileKind.Missing,
        _ when error == LinkLoops => FileKind.Loop,
        _ when error == NotAllowed => FileKind.Hidden,
        _ => FileKind.Unknown,
    };

    /// <summary>What an opened file is.</summary>
    public static FileKind KindOf(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, out _) is { } mode ? KindOf(mode) : FileKind.Unknown;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>Opens a file to read. A named pipe opens at once and a terminal does not become the game's.</summary>
    /// <exception cref="IOException">It cannot be opened.</exception>
    public static SafeFileHandle Open(string path)
    {
        int descriptor;
        do
            descriptor = OpenFile(Native(path), ReadWithoutWaiting);
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == Interrupted);

        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);

        int error = Marshal.GetLastPInvokeError();
        string reason = Marshal.GetPInvokeErrorMessage(error);
        throw error == NoSuchFile ? new FileNotFoundException(reason, path) : new IOException(reason, error);
    }

    private static FileKind KindOf(int mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.File,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };

    /// <summary>The mode bits of a path or an open file; null when the system cannot tell, and why in the error.</summary>
    private static int? Statx(int folder, string path, int flags, out int error)
    {
        error = 0;
        if (!OperatingSystem.IsLinux())
            return null;

        // The layout of this record is the same on every processor, unlike that of the older calls.
        byte[] status = new byte[StatxSize];
        try
        {
            if (StatusOf(folder, Native(path), flags, StatxType, status) == 0)
                return BitConverter.ToUInt16(status, StatxModeOffset);

            error = Marshal.GetLastPInvokeError();
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call: the opened file is judged by what it does.
            return null;
        }
    }

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int OpenFile(byte[] path, int flags);

    [DllImport(Library, EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int StatusOf(
        int folder, byte[] path, int flags, uint mask, [Out] byte[] status);

    /// <summary>A path as the C library takes it: UTF-8, ended by a zero.</summary>
    private static byte[] Native(string path) => Encoding.UTF8.GetBytes(path + "\0");
}
