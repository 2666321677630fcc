/*
 * Runs ngircd as a child process with its configuration in a temporary folder, so that tests can
 * point the game's chat client at a real server. The constructor writes the configuration and
 * calls Start, which returns only once the server takes connections. The game connects with
 * Settings, over TLS when a certificate was given, while each Viewer joins the same channel
 * through the plain port. Stop and Start may alternate during a test: ports and configuration stay
 * the same.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Lumenfold.Links.Tests;

/// <summary>A real IRC server, ngircd, on a free loopback port.</summary>
internal sealed class ChatServer : IDisposable
{
    public const string Channel = "#stream";
    public const string Password = "open-sesame";

    private readonly TempFolder folder = new();
    private readonly int port = FreePort();
    private readonly int? securePort;
    private PeerProcess? process;

    /// <param name="certificate">Makes the game's way in a TLS one.</param>
    public ChatServer(X509Certificate2? certificate = null)
    {
        // Chosen before the configuration is written, because SecureSection reads this field for
        // its Ports line.
        securePort = certificate is null ? null : FreePort();
        folder.Write("ngircd.conf", $"""
            [Global]
            Name = chat.test
            Info = Test
            Listen = 127.0.0.1
            Ports = {port}
            Password = {Password}
            MotdPhrase = Hello
            [Limits]
            MaxConnectionsIP = 0
            MaxPenaltyTime = 0
            [Options]
            DNS = no
            Ident = no
            PAM = no
            RequireAuthPing = yes
            {(certificate is null ? "" : SecureSection(certificate))}
            """);
        Start();
    }

    /// <summary>
    /// The channel stands here without the # that Channel carries on the wire.
    /// </summary>
    public ChatSettings Settings =>
        new("127.0.0.1", securePort ?? port, Tls: securePort is not null, Channel: "stream", Nick: "game");

    public void Start()
    {
        process = new PeerProcess("ngircd", "--nodaemon", "--config", folder["ngircd.conf"]);
        RealTime.Await(IsListening);
    }

    public void Stop()
    {
        // Disposing kills the process and waits for its exit. The null then makes a second Stop
        // harmless, as when Dispose follows a test's own Stop.
        process?.Dispose();
        process = null;
    }

    public Viewer Admit(string nick) => new(port, nick);

    public void Dispose()
    {
        Stop();
        folder.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free one; the listener closes on return, which leaves the
        // port to ngircd.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private string SecureSection(X509Certificate2 certificate)
    {
        using var key = certificate.GetECDsaPrivateKey()!;
        folder.Write("certificate.pem", certificate.ExportCertificatePem());
        folder.Write("key.pem", key.ExportPkcs8PrivateKeyPem());
        return $"""
            [SSL]
            Ports = {securePort}
            CertFile = {folder["certificate.pem"]}
            KeyFile = {folder["key.pem"]}
            """;
    }

    /// <summary>
    /// A refused connection means that the server is not up yet, and Start asks again until
    /// RealTime.Patience runs out. With a certificate it is the TLS port that is tried.
    /// </summary>
    private bool IsListening()
    {
        try
        {
            new TcpClient("127.0.0.1", Settings.Port).Dispose();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Somebody in the channel.</summary>
    public sealed class Viewer : IDisposable
    {
        private readonly TcpClient client;
        private readonly StreamWriter writer;

        public Viewer(int port, string nick)
        {
            client = new TcpClient("127.0.0.1", port) { ReceiveTimeout = (int)RealTime.Patience.TotalMilliseconds };
            writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
            writer.WriteLine($"PASS {Password}\r\nNICK {nick}\r\nUSER {nick} 0 * :{nick}");
            using var reader = new StreamReader(client.GetStream(), leaveOpen: true);
            // Logs in and joins before the constructor returns: 001 (welcome) triggers the JOIN,
            // and 366 (end of the name list) confirms it. "PING :abc" splits into two words and is
            // answered with "PONG :abc"; without that answer RequireAuthPing holds the login back.
            for (string[] words; (words = reader.ReadLine()!.Split(' ')) is not [_, "366", ..];)
            {
                if (words is ["PING", var token])
                    writer.WriteLine($"PONG {token}");
                else if (words is [_, "001", ..])
                    writer.WriteLine($"JOIN {Channel}");
            }
        }

        public void Say(string text, string to = Channel) => writer.WriteLine($"PRIVMSG {to} :{text}");

        public void Dispose()
        {
            writer.Dispose();
            client.Dispose();
        }
    }
}
