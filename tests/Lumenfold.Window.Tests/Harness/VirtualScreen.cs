using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumenfold.Window.Tests;

/// <summary>An X server of the test's own: as large as the game's window, unless it is given a size.</summary>
public sealed partial class VirtualScreen : IDisposable
{
    private const string Xlib = "libX11.so.6";

    private readonly TempFolder folder = new();
    private readonly Process server;

    public VirtualScreen(string size = "1280x720")
    {
        // The server picks a free display, and names it once it is ready.
        server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", "-fbdir", folder.Root, "-nocursor", "-noreset"])
        {
            RedirectStandardOutput = true,
        })!;
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Display { get; }

    public string Xdotool(params string[] arguments) => Tool.Run(
        new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Display } });

    /// <summary>Sends a window what a window manager sends when its close button is clicked.</summary>
    public unsafe void AskToClose(string window)
    {
        const long ClientMessage = 33, Format = 32;
        nint display = XOpenDisplay(Display);
        long id = long.Parse(window, CultureInfo.InvariantCulture);
        long* message = stackalloc long[24];
        (message[0], message[4], message[6]) = (ClientMessage, id, Format);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    /// <summary>
    /// Waits until the game has dealt with everything that happened to its window so far, and drawn a frame after it. The
    /// window answers a window manager's ping as it takes its events, between frames, so a second answer follows a frame.
    /// </summary>
    public unsafe void WaitForFrame(string window)
    {
        const long ClientMessage = 33, Format = 32, SubstructureNotify = 1 << 19;
        nint display = XOpenDisplay(Display);
        long id = long.Parse(window, CultureInfo.InvariantCulture);
        long root = XDefaultRootWindow(display);
        long protocols = XInternAtom(display, "WM_PROTOCOLS", 0), ping = XInternAtom(display, "_NET_WM_PING", 0);
        _ = XSelectInput(display, root, SubstructureNotify);
        long* message = stackalloc long[24];
        for (long stamp = 1; stamp <= 2; stamp++)
        {
            new Span<long>(message, 24).Clear();
            (message[0], message[4], message[5], message[6]) = (ClientMessage, id, protocols, Format);
            (message[7], message[8], message[9]) = (ping, stamp, id);
            Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
            _ = XFlush(display);
            for (var waited = Stopwatch.StartNew(); !IsAnswer(stamp); Thread.Sleep(5))
                Assert.True(waited.Elapsed < Tool.Patience, "The game's window did not answer a ping.");
        }

        _ = XCloseDisplay(display);

        bool IsAnswer(long stamp)
        {
            while (XPending(display) > 0)
            {
                _ = XNextEvent(display, message);
                if (message[0] == ClientMessage && message[7] == ping && message[8] == stamp)
                    return true;
            }

            return false;
        }
    }

    /// <summary>What the screen shows now.</summary>
    public Picture Capture()
    {
        // The server keeps its screen in a file, as an X window dump: a header, a colour map, then blue-first pixels.
        byte[] dump = File.ReadAllBytes(folder["Xvfb_screen0"]);
        var picture = new Picture(Field(4), Field(5));
        var pixels = picture.Pixels.AsSpan();
        dump.AsSpan(Field(0) + Field(19) * 12, pixels.Length).CopyTo(pixels);
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 2], pixels[i + 3]) = (pixels[i + 2], pixels[i], byte.MaxValue);

        return picture;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        Tool.Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial long XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static unsafe partial int XSendEvent(nint display, long window, int propagate, long mask, long* message);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial long XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XSelectInput(nint display, long window, long mask);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(Xlib)]
    private static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    private static unsafe partial int XNextEvent(nint display, long* happened);
}
