using System.Text;
using System.Threading.Channels;

namespace Lumenfold.Engine.Net;

/// <summary>
/// A serial port worked in the background. A device that stalls loses its oldest messages; one that cannot be opened, or is
/// unplugged, is reported once and leaves the link closed.
/// </summary>
public sealed class SerialLink : IDisposable
{
    private const int Backlog = 64;

    private readonly CancellationTokenSource closing = new();
    private readonly Channel<byte[]> outgoing;
    private readonly Channel<string> incoming = Channel.CreateBounded<string>(DroppingOldest);
    private volatile bool isOpen;

    /// <summary>
    /// Opens the port in the background and returns at once; until it is open, messages wait. It needs a running host,
    /// for the platform's ports.
    /// </summary>
    public SerialLink(string portName, int baudRate)
    {
        var ports = Host.Platform.SerialPorts;
        var log = new ThrottledLog();
        string stalled = $"Serial port {portName} does not keep up, so messages are dropped.";
        outgoing = Channel.CreateBounded<byte[]>(DroppingOldest, _ => log.Error(stalled));
        Task.Run(() => Work(ports, portName, baudRate));
    }

    /// <summary>False until the port has opened, and again once it has failed or been closed. Safe on any thread.</summary>
    public bool IsOpen => isOpen;

    private static BoundedChannelOptions DroppingOldest => new(Backlog) { FullMode = BoundedChannelFullMode.DropOldest };

    /// <summary>Queues a message, which goes out whole or not at all.</summary>
    public void Write(byte[] message) => outgoing.Writer.TryWrite(message);

    /// <summary>What the device has sent since the last call.</summary>
    public string ReadText()
    {
        string text = "";
        for (int left = incoming.Reader.Count; left > 0 && incoming.Reader.TryRead(out string? piece); left--)
            text += piece;

        return text;
    }

    /// <summary>Closes the port in the background, and returns at once. Messages not yet sent are dropped.</summary>
    public void Dispose() => _ = closing.CancelAsync();

    private async Task Work(ISerialPorts? ports, string portName, int baudRate)
    {
        try
        {
            await using var port = ports?.Open(portName, baudRate) ?? throw new IOException("This platform has no serial ports.");
            isOpen = true;
            await await Task.WhenAny(Transmit(port), Receive(port)).WaitAsync(closing.Token);
        }
        catch (Exception exception)
        {
            // Drivers throw whatever they like, and none of it is the game's concern.
            if (!closing.IsCancellationRequested)
                Log.Error("Serial port {0} failed: {1}", portName, exception.Message);
        }
        finally
        {
            isOpen = false;
            outgoing.Writer.Complete();
        }
    }

    private async Task Transmit(Stream port)
    {
        await foreach (byte[] message in outgoing.Reader.ReadAllAsync(closing.Token))
            await port.WriteAsync(message, closing.Token);
    }

    private async Task Receive(Stream port)
    {
        byte[] buffer = new byte[256];
        while (await port.ReadAsync(buffer, closing.Token) is > 0 and int count)
            incoming.Writer.TryWrite(Encoding.ASCII.GetString(buffer, 0, count));

        throw new IOException("The device is gone.");
    }
}
