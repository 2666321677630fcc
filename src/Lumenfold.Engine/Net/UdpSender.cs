using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Engine.Net;

/// <summary>Sends texts as datagrams to one receiver. It never blocks or throws: what cannot be sent is dropped.</summary>
public sealed class UdpSender : IDisposable
{
    private const int LongestOnStack = 512;

    private readonly ThrottledLog log = new();
    private readonly string receiver;
    private readonly Task<Socket?> opening;
    private (SocketError Error, string Message) lastFault;

    /// <summary>
    /// Looks the receiver up and opens the socket in the background, and returns at once. It needs a running host.
    /// </summary>
    /// <param name="host">An address, or a name that is looked up once, in the background.</param>
    public UdpSender(string host, int port)
    {
        receiver = $"{host}:{port}";
        opening = Open(host, port);
    }

    /// <summary>
    /// Sends the text as ASCII in one datagram. Until the socket is open, texts are dropped; one of more than 512 characters
    /// allocates.
    /// </summary>
    public void Send(ReadOnlySpan<char> text)
    {
        if (!opening.IsCompletedSuccessfully || opening.Result is not { } socket)
            return;

        Span<byte> bytes = text.Length <= LongestOnStack ? stackalloc byte[LongestOnStack] : new byte[text.Length];
        bytes = bytes[..Encoding.ASCII.GetBytes(text, bytes)];
        socket.Send(bytes, SocketFlags.None, out var error);
        if (error == SocketError.Success)
            return;

        Report(error);

        // A refusal is news of an earlier datagram. The receiver may be there by now.
        if (error is SocketError.ConnectionRefused or SocketError.ConnectionReset)
            socket.Send(bytes, SocketFlags.None, out _);
    }

    public void Dispose() => opening.ContinueWith(
        static opened => opened.Result?.Dispose(),
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private void Report(SocketError error)
    {
        if (lastFault.Error != error)
            lastFault = (error, $"Could not send to UDP receiver {receiver}: {error}");

        log.Error(lastFault.Message);
    }

    private async Task<Socket?> Open(string host, int port)
    {
        Socket? socket = null;
        try
        {
            var addresses = IPAddress.TryParse(host, out var literal)
                ? [literal]
                : await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            var address = addresses.MinBy(found => found.AddressFamily != AddressFamily.InterNetwork)
                ?? throw new SocketException((int)SocketError.HostNotFound);

            socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { EnableBroadcast = true };
            socket.Connect(address, port);
            socket.Blocking = false;
            return socket;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            socket?.Dispose();
            log.Error($"Could not open a UDP socket to {receiver}: {exception.Message}");
            return null;
        }
    }
}
