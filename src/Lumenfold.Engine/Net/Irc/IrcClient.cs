using System.Threading.Channels;

namespace Lumenfold.Engine.Net;

/// <summary>Listens to one IRC channel, and comes back after ever longer pauses when the connection fails.</summary>
public sealed class IrcClient(IrcLogin login) : IDisposable
{
    private const double FirstPause = 1;
    private const double LongestPause = 60;
    private const double JoinTimeout = 30;

    // Servers ping an idle client every few minutes, so a silence this long is a dead line.
    private const double SilenceTimeout = 600;
    private const int Backlog = 256;

    private readonly ThrottledLog log = new();

    private readonly Channel<ChatMessage> heard =
        Channel.CreateBounded<ChatMessage>(new BoundedChannelOptions(Backlog) { FullMode = BoundedChannelFullMode.DropOldest });

    private IrcConnection? connection;
    private double pause = FirstPause;
    private double connectAt;
    private double giveUpAt;
    private int linesRead;

    /// <summary>Whether it is in the channel, as of the last <see cref="Update"/>.</summary>
    public bool HasJoined { get; private set; }

    /// <summary>Keeps the connection going. Call it every frame.</summary>
    public void Update()
    {
        if (connection is null)
            ConnectWhenDue();
        else if (connection.Ending.IsCompleted)
            Drop(connection.Ending.Result);
        else if (connection.HasJoined && (!HasJoined || connection.LinesRead != linesRead))
            NoteSignOfLife(connection);
        else if (Time.Real >= giveUpAt)
            Drop("The server does not answer.");
    }

    /// <summary>Takes the oldest message that has not been taken yet.</summary>
    public bool TryReceive(out ChatMessage message) => heard.Reader.TryRead(out message);

    /// <summary>Ends the connection, if there is one. Do not call <see cref="Update"/> afterwards.</summary>
    public void Dispose() => connection?.Dispose();

    private void ConnectWhenDue()
    {
        if (Time.Real < connectAt)
            return;

        Log.Info("Calling chat server {0}:{1}", login.Host, login.Port);
        (connection, giveUpAt) = (new IrcConnection(login, heard.Writer), Time.Real + JoinTimeout);
    }

    private void NoteSignOfLife(IrcConnection alive)
    {
        if (!HasJoined)
            Log.Info("Joined chat {0} on {1}", login.Channel, login.Host);

        (HasJoined, linesRead, giveUpAt) = (true, alive.LinesRead, Time.Real + SilenceTimeout);
    }

    private void Drop(string reason)
    {
        log.Error($"No connection to chat server {login.Host}:{login.Port}: {reason}");

        // Only a stay of some length earns a quick return: a server may admit us just to throw us out again.
        if (HasJoined && Time.Real - connectAt > LongestPause)
            pause = FirstPause;

        connection?.Dispose();
        (connection, HasJoined, connectAt) = (null, false, Time.Real + pause);
        pause = Math.Min(2 * pause, LongestPause);
    }
}
