/*
 * Tries the level service and the chat client against TLS servers on loopback, each with one sound
 * certificate and three bad ones. Issue turns the name of a case into a certificate from
 * TestAuthority, whose trusted root is installed when the test assembly loads. Only the sound case
 * may connect; the others must fail and log an error.
 */
using System.Security.Cryptography.X509Certificates;
using Brimlatch.API;

namespace Lumenfold.Links.Tests;

/// <summary>The login key and the chat password go to a server with a sound certificate, and to no other.</summary>
public sealed class TlsTests : IDisposable
{
    private const string Sound = "sound";

    private readonly TestHost host = new();

    /// <summary>
    /// A name added here needs its own arm in Issue: the default arm gives a sound certificate,
    /// while the tests expect every name but Sound to be refused.
    /// </summary>
    public static TheoryData<string> Certificates => [Sound, "for another host", "expired", "from a stranger"];

    public void Dispose()
    {
        // Environment variables belong to the whole process, so the token would otherwise outlive
        // this test.
        Environment.SetEnvironmentVariable(TwitchClient.TokenVariable, null);
        host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Certificates))]
    public void The_level_service_is_signed_in_to_over_https(string kind)
    {
        using var certificate = Issue(kind);
        using var server = new LoopbackServer(certificate);
        server.Override("auth", new Answer("""{ "id": 1, "nick": "ada" }"""));
        var session = new APIState(server.Root);

        Task? login = null;
        Host.MainThread.Post(_ => login = session.Authenticate(new LocalBackend(Host.UserFolder)), null);
        // The login stays null until the posted callback has run, and the pattern counts null as
        // not finished.
        host.RunUntil(() => login is { IsCompleted: true });

        // A refused certificate ends the handshake before any HTTP request, hence the count of 0.
        Assert.Equal(kind == Sound ? (true, 1) : (false, 0), (session.IsAuthenticated, server.Requests.Count));
        if (kind != Sound)
            host.Log.ExpectError("SSL");
    }

    [Theory]
    [MemberData(nameof(Certificates))]
    public void The_chat_is_joined_over_tls(string kind)
    {
        using var certificate = Issue(kind);
        using var server = new ChatServer(certificate);
        Environment.SetEnvironmentVariable(TwitchClient.TokenVariable, ChatServer.Password);
        var client = new SceneObject().Spawn().Add(new TwitchClient { Settings = server.Settings });

        // Either outcome ends the wait, so a refusal need not run into the timeout.
        host.Await(() => client.IsConnected || host.Log.UnexpectedErrors.Count > 0);

        Assert.Equal(kind == Sound, client.IsConnected);
        if (kind != Sound)
            host.Log.ExpectError("certificate is invalid");
    }

    private static X509Certificate2 Issue(string kind) => kind switch
    {
        "for another host" => TestAuthority.Issue(address: "192.0.2.1"),
        "expired" => TestAuthority.Issue(expired: true),
        "from a stranger" => TestAuthority.Issue(trusted: false),
        _ => TestAuthority.Issue(),
    };
}
