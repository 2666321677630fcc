/*
 * Runs a TwitchClient against a chat server inside the test process and checks which chat lines
 * become commands, and how the client behaves when the server restarts, refuses the password or
 * stays silent. The constructor hooks the static OnTwitchCommand, so commands raised during a test
 * land in one list that the assertions compare. Connect sets the password and spawns the client;
 * the host must then run frames before the client calls. Sockets live on the wall clock while
 * pauses between calls run on the game's clock, so the tests wait on both.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Lumenfold.TwitchClient;

namespace Lumenfold.Links.Tests;

public sealed class ChatClientTests : IDisposable
{
    private const string Calling = "Calling chat server";

    private readonly ChatServer server = new();
    private readonly TestHost host = new();
    private readonly List<(TwitchCommand, string, string)> commands = [];

    public ChatClientTests() => OnTwitchCommand.Add((command, parameters, user) => commands.Add((command, parameters, user)));

    public void Dispose()
    {
        // A null value deletes the variable. The environment belongs to the whole process, so a
        // password left here would reach later tests.
        Environment.SetEnvironmentVariable(TokenVariable, null);
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Commands_in_the_channel_are_delivered_once_each_and_nothing_else_is()
    {
        // The server admits nobody who does not answer its ping.
        var client = Connect(ChatServer.Password);
        host.Await(() => client.IsConnected);
        using var ada = server.Admit("ada");

        // The same command goes to another channel first. If the client took it, Join would stand
        // twice in the list compared below.
        ada.Say("!join", to: "game");
        // One line has the command in mid-sentence, the other is a longer word that begins like
        // one. Neither may match.
        string[] talk = ["nice :) !leave", "!joined"];
        string[] lines = ["!join", .. talk, "!move l u :r", "!bpm -10", "!place 5 1 0 2", "!remove 1 0 2", "!leave"];
        foreach (string line in lines)
            ada.Say(line);

        // The sixth command, !leave, is said last, so once it has come the earlier lines have been
        // dealt with. A stray command would reach the count too, but then the comparison fails.
        host.Await(() => commands.Count >= 6);
        Assert.Equal(
            [
                (TwitchCommand.Join, "", "ada"),
                (TwitchCommand.Move, "l u :r", "ada"),
                (TwitchCommand.Bpm, "-10", "ada"),
                (TwitchCommand.PlaceObject, "5 1 0 2", "ada"),
                (TwitchCommand.RemoveObject, "1 0 2", "ada"),
                (TwitchCommand.Leave, "", "ada"),
            ],
            commands);
        Assert.Equal(0, host.Log.Count(ChatServer.Password));
    }

    [Fact]
    public void A_line_that_names_no_user_is_no_command()
    {
        // A server of our own, which sends what it likes.
        using var peer = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint once the
        // listener has started.
        peer.Start();
        var client = Connect("", new("127.0.0.1", ((IPEndPoint)peer.LocalEndpoint).Port, Tls: false, Channel: "stream"));
        // The client needs frames to place its call; the connection then turns up in real time.
        host.RunFrames();
        RealTime.Await(peer.Pending);
        using var call = peer.AcceptSocket();
        // After the greeting come five commands whose prefix is missing, has nothing before the !
        // or @, or is a bare server name. Just the last line has the full nick!user@host form, and
        // as it is sent last, its arrival shows that the others were passed over.
        string[] lines =
        [
            ":irc 001 game :Welcome", ":game!g@host JOIN #stream", "PRIVMSG #stream :!join", ":!x@host PRIVMSG #stream :!bpm 10",
            ":@host PRIVMSG #stream :!move l", ":irc.example PRIVMSG #stream :!join", ":irc PRIVMSG #stream :!bpm 5",
            ":ada!a@host PRIVMSG #stream :!leave",
        ];
        call.Send(Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line + "\r\n"))));

        host.Await(() => commands.Count > 0);
        Assert.True(client.IsConnected);
        Assert.Equal([(TwitchCommand.Leave, "", "ada")], commands);
    }

    [Fact]
    public void It_comes_back_after_the_server_has_restarted()
    {
        var client = Connect(ChatServer.Password);
        host.Await(() => client.IsConnected);
        server.Stop();
        host.Await(() => !client.IsConnected);
        host.Log.ExpectError("No connection to chat server");

        server.Start();
        using var ada = server.Admit("ada");
        // The first pause before a new call is one second, as the test of the silent server
        // measures, so 1.1 seconds brings the next call.
        host.RunSeconds(1.1);
        host.Await(() => client.IsConnected);
        ada.Say("!join");
        host.Await(() => commands.Count == 1);
    }

    [Fact]
    public void A_wrong_password_is_reported_without_being_quoted()
    {
        var client = Connect("not-the-password");

        host.Await(() => host.Log.UnexpectedErrors.Count > 0);
        host.Log.ExpectError("No connection to chat server");
        Assert.False(client.IsConnected);
        Assert.Equal(0, host.Log.Count("not-the-password"));
    }

    [Fact]
    public void A_server_that_says_nothing_is_left_and_tried_again_after_ever_longer_pauses()
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        // The listener takes connections but never writes, so the client gets a connection and no
        // greeting.
        Connect("", server.Settings with { Port = ((IPEndPoint)mute.LocalEndpoint).Port });
        host.Log.Tolerate("does not answer");
        host.RunFrames();

        // A call is made on the game's clock, and reaches the server some time later on the wall's.
        foreach (int pause in new[] { 1, 2, 4 })
        {
            RealTime.Await(mute.Pending);
            // Accepting takes the call out of the queue, so that Pending in the next round reports
            // a new call and not this one.
            using var call = mute.AcceptSocket();
            int calls = host.Log.Count(Calling);
            // A call is given up after 30 seconds and the pause follows. For a pause of 1 there is
            // no new call at 30.5 seconds and exactly one at 31.1; for a pause of 4 the marks are
            // 33.5 and 34.1.
            host.RunSeconds(30 + pause - 0.5);
            Assert.Equal(calls, host.Log.Count(Calling));
            host.RunSeconds(0.6);
            Assert.Equal(calls + 1, host.Log.Count(Calling));
        }

        // Three calls have gone unanswered by now, yet the complaint is expected just twice.
        Assert.Equal(2, host.Log.Count("does not answer"));
    }

    /// <summary>
    /// The password is set before the component is added, so it is in place whenever the client
    /// reads it. Without settings of its own, a test gets those of the fixture's server.
    /// </summary>
    private TwitchClient Connect(string password, ChatSettings? settings = null)
    {
        Environment.SetEnvironmentVariable(TokenVariable, password);
        return new SceneObject().Spawn().Add(new TwitchClient { Settings = settings ?? server.Settings });
    }
}
