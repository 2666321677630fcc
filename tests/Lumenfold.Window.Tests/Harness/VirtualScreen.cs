using System.Buffers.Binary;
using System.Diagnostics;

namespace Lumenfold.Window.Tests;

/// <summary>An X server of the test's own, as large as the game's window.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free display, and names it once it is ready.
        server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-fbdir", folder.Root, "-nocursor", "-noreset"])
        {
            RedirectStandardOutput = true,
        })!;
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Display { get; }

    public void Xdotool(params string[] arguments) => Tool.Run(
        new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Display } });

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
}
