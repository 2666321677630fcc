using Lumenfold.Desktop;

namespace Lumenfold.Links.Tests;

/// <summary>A device at the far end of a serial line, which is a pair of pseudo-terminals joined by socat.</summary>
internal sealed class SerialDevice : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly PeerProcess line;
    private readonly FileStream terminal;

    public SerialDevice()
    {
        line = new PeerProcess("socat", $"pty,raw,echo=0,link={PortName}", $"pty,raw,echo=0,link={folder["device"]}");
        RealTime.Await(() => File.Exists(PortName) && File.Exists(folder["device"]));
        terminal = new FileStream(folder["device"], FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
    }

    public string PortName => folder["port"];

    public static Platform WithSerialPorts(Platform platform) => platform with { SerialPorts = new SystemSerialPorts() };

    /// <summary>The next bytes from the game, up to and including the end mark of a SLIP frame.</summary>
    public byte[] ReadFrame()
    {
        var reading = Task.Run(() =>
        {
            List<byte> frame = [];
            while (frame is not [.., 0xC0])
                frame.Add(checked((byte)terminal.ReadByte()));

            return frame.ToArray();
        });
        Assert.True(reading.Wait(RealTime.Patience), "No frame arrived.");
        return reading.Result;
    }

    public void Send(ReadOnlySpan<byte> bytes) => terminal.Write(bytes);

    public void Unplug() => line.Kill();

    public void Dispose()
    {
        line.Dispose();
        terminal.Dispose();
        folder.Dispose();
    }
}
