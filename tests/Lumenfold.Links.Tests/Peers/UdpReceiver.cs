using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Links.Tests;

/// <summary>A UDP socket on loopback; on a free port, unless given one.</summary>
internal sealed class UdpReceiver(int port = 0) : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, port));
    private readonly List<string> texts = [];

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    /// <summary>Every datagram so far.</summary>
    public IReadOnlyList<string> Texts
    {
        get
        {
            for (IPEndPoint? sender = null; socket.Available > 0;)
                texts.Add(Encoding.ASCII.GetString(socket.Receive(ref sender)));

            return texts;
        }
    }

    public void Dispose() => socket.Dispose();
}
