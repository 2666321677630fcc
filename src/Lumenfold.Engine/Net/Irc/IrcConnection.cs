/*
 * Keeps one connection to an IRC server, run by a background task that the constructor starts. Run
 * connects, registers and then listens, while Handle answers the server and passes chat on to the
 * channel writer. Exceptions from these steps become the text that Ending completes with, so
 * awaiting it does not throw. The owner follows progress from its own thread through HasJoined and
 * LinesRead, and needs a new instance for another attempt.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Lumenfold.Engine.Net;

/// <summary>One stay in a channel, from connecting until something goes wrong. It runs in the background.</summary>
internal sealed class IrcConnection : IDisposable
{
    private const int LongestLine = 16 * 1024;

    private readonly CancellationTokenSource closing = new();
    private readonly IrcLogin login;
    private readonly ChannelWriter<ChatMessage> heard;
    /// <summary>
    /// Volatile, as the background task writes it while the owner reads it from another thread.
    /// </summary>
    private volatile bool hasJoined;
    private volatile int linesRead;

    // The name that the server's welcome comes from. A name without a dot is no sure sign of a server by itself.
    private string serverName = "";

    public IrcConnection(IrcLogin login, ChannelWriter<ChatMessage> heard)
    {
        (this.login, this.heard) = (login, heard);
        // Run uses the login and the writer, so both must be set before it starts.
        Ending = Task.Run(Run);
    }

    /// <summary>Why the connection ended. It never quotes the server, which might quote the password.</summary>
    public Task<string> Ending { get; }

    public bool HasJoined => hasJoined;

    public int LinesRead => linesRead;

    /// <summary>
    /// Returns without waiting: the cancelled token breaks off the pending network call, and Run
    /// then disposes of the stream and the client.
    /// </summary>
    public void Dispose() => _ = closing.CancelAsync();

    private async Task<string> Run()
    {
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(login.Host, login.Port, closing.Token);
            await using Stream stream = login.Tls ? new SslStream(client.GetStream()) : client.GetStream();
            // This overload takes no token, so WaitAsync is what lets Dispose interrupt the
            // handshake.
            if (stream is SslStream secure)
                await secure.AuthenticateAsClientAsync(login.Host).WaitAsync(closing.Token);

            await Register(stream);
            await Listen(stream);
            return "The server closed the connection.";
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    private async Task Register(Stream stream)
    {
        // The password has to come before NICK and USER, which complete the registration.
        if (!string.IsNullOrEmpty(login.Password))
            await Say(stream, $"PASS {login.Password}");

        await Say(stream, $"NICK {login.Nick}");
        await Say(stream, $"USER {login.Nick} 0 * :{login.Nick}");
    }

    private async Task Listen(Stream stream)
    {
        byte[] buffer = new byte[LongestLine];
        int filled = 0;
        // A read can end in the middle of a line. If "PING :a\r\nPRIV" arrives, 13 bytes are
        // filled; the newline at 8 moves start to 9, and the 4 bytes left move to the front, where
        // the next read continues. Decoding only whole lines also keeps split UTF-8 characters
        // intact.
        while (await stream.ReadAsync(buffer.AsMemory(filled), closing.Token) is > 0 and int count)
        {
            filled += count;
            int start = 0;
            for (int end; (end = Array.IndexOf(buffer, (byte)'\n', start, filled - start)) >= 0; start = end + 1)
                await Handle(stream, IrcLine.Parse(Encoding.UTF8.GetString(buffer, start, end - start).TrimEnd('\r')));

            filled -= start;
            // A full buffer leaves no room to read into, and a read of 0 bytes would pass for a
            // closed connection.
            if (filled == buffer.Length)
                throw new IOException("The server sent a line without end.");

            Array.Copy(buffer, start, buffer, 0, filled);
        }
    }

    private async Task Handle(Stream stream, IrcLine line)
    {
        // Lines that match no case below count too, since the owner takes a changed count as a
        // sign of life. Lines are handled one after another, so no increment is lost.
        linesRead++;
        switch (line.Command, line.Parameters)
        {
            case ("PING", var token):
                await Say(stream, $"PONG :{token.LastOrDefault()}");
                break;
            case ("001", _):
                // Joining waits for this welcome, which confirms the registration. Its prefix is
                // kept so that PRIVMSG lines from the server can be told from those of users.
                serverName = line.Prefix;
                await Say(stream, $"JOIN {login.Channel}");
                break;
            case ("JOIN", [var channel, ..]) when SameName(channel, login.Channel):
                // Set by the server's JOIN line, not by sending our own request.
                hasJoined = true;
                break;
            // A line that names no sender, or names a server, comes from the server itself or from nobody: it speaks for
            // no chat user.
            case ("PRIVMSG", [var target, var text])
                when line.Sender.Length > 0 && line.Prefix != serverName && SameName(target, login.Channel):
                heard.TryWrite(new ChatMessage(line.Sender, text));
                break;
            // Kicks of other users match no case and are ignored. The exception leaves through
            // Listen and becomes the reason in Ending.
            case ("KICK", [_, var nick, ..]) when SameName(nick, login.Nick):
                throw new IOException("We were kicked from the channel.");
            case ("432" or "433", _):
                throw new IOException("The server refused the nick.");
            case ("464", _):
                throw new IOException("The server refused the password.");
            case ("403" or "471" or "473" or "474" or "475", _):
                throw new IOException("The server refused the channel.");
        }

        static bool SameName(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Line breaks inside the text are removed so that one call sends exactly one command: "JOIN
    /// #a\nb" goes out as "JOIN #ab".
    /// </summary>
    private ValueTask Say(Stream stream, string line) =>
        stream.WriteAsync(Encoding.UTF8.GetBytes(line.ReplaceLineEndings("") + "\r\n"), closing.Token);
}
