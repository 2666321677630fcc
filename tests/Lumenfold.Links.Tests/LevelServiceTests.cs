using System.Text.Json;
using Brimlatch.API;
using Brimlatch.API.Schema;

namespace Lumenfold.Links.Tests;

public sealed class LevelServiceTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly StandInLevelService service = new();

    public LevelServiceTests() => host.Folder.Write(LocalBackend.NickFile, "tester");

    public void Dispose()
    {
        service.Dispose();
        host.Dispose();
    }

    [Fact]
    public void One_login_serves_all_requests_and_its_cookie_goes_back_as_it_came()
    {
        // The address is given without its closing slash, and the paths must still come out right.
        var manager = Start(service.Root.TrimEnd('/'));
        var api = SignIn(manager);
        // Asking again gives a task that is already complete, so no second login is under way.
        Assert.True(manager.API.IsCompletedSuccessfully);
        Finish(api.GetRecentLevels);
        Finish(() => api.CreatePlaylist(new PlaylistDef("Mine")));

        var account = service.AccountOf("tester");
        // The cookie goes back whole, attributes included, just as the service set it.
        string cookie = account.Session + "; Path=/; HttpOnly";
        Assert.Equal(
            [("PUT auth", null), ("GET levels/recent", cookie), ("PUT playlists", cookie)],
            service.Requests.Select(request => (request.ToString(), request.Cookie)));
        Assert.Equal($$$"""{"user":{"nick":"tester"},"login":{"key":"{{{account.Key}}}"}}""", service.Requests[0].Body);
        Assert.Equal("application/json", service.Requests[0].Headers["Content-Type"]);
        Assert.Equal("application/json", service.Requests[2].Headers["Accept"]);
        // Neither the account's key nor its session may turn up in the log.
        Assert.Equal(0, host.Log.Count(account.Key!) + host.Log.Count(account.Session));
    }

    [Fact]
    public void Every_record_in_a_reply_can_fetch_more()
    {
        // The length of 6 is a mark by which the downloaded level is recognised below.
        var level = service.AddLevel("Stairs", "ada", """{ "timelineLength": 6 }""");
        var playlist = service.AddPlaylist("Best", "bob", level);
        playlist.Featured = true;
        // The savers are crossed: bob saves ada's level and ada saves bob's playlist. Mixing up
        // created and saved would thus give an empty list instead of the expected record.
        level.SavedBy.Add(service.AccountOf("bob"));
        playlist.SavedBy.Add(service.AccountOf("ada"));
        var api = SignIn(Start(service.Root));

        var featured = Finish(api.GetFeaturedPlaylists).playlists.Single();
        var listed = Finish(featured.Get).levels.Single();
        var (ada, bob) = (listed.creator!, featured.creator!);

        Assert.Equal(6, Finish(listed.Get).level.timelineLength);
        Assert.Equal([listed], Finish(ada.GetCreatedLevels).levels);
        Assert.Equal([listed], Finish(bob.GetSavedLevels).levels);
        Assert.Equal([featured], Finish(bob.GetCreatedPlaylists).playlists);
        Assert.Equal([featured], Finish(ada.GetSavedPlaylists).playlists);
        Assert.Equal([featured], Finish(api.GetRecentPlaylists).playlists);
    }

    [Fact]
    public void After_a_failed_login_public_lists_still_load_and_the_next_caller_tries_again()
    {
        service.Fail("auth");
        var manager = Start(service.Root);
        // A failed login still yields an API object. Public lists work through it, while creating
        // a playlist, which needs an account, throws.
        var api = SignIn(manager);

        host.Log.ExpectError("Could not sign in");
        Assert.False(manager.IsAuthenticated);
        Assert.Empty(Finish(api.GetRecentLevels).levels);
        Assert.Throws<HttpRequestException>(() => Finish(() => api.CreatePlaylist(new PlaylistDef("Mine"))));

        service.Mend();
        // Asking the manager again after a failure starts a new login instead of repeating the old
        // result.
        Assert.Equal("tester", SignIn(manager).Self?.nick);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("""{ "levels": 7 }""")]
    public void A_reply_that_is_not_the_record_fails_the_request(string body)
    {
        service.Override("levels/recent", new Answer(body));
        var api = SignIn(Start(service.Root));

        // Either type will do, because null is valid JSON and need not upset the parser. If
        // nothing is thrown, the pattern does not match null and the test fails.
        Assert.True(Record.Exception(() => Finish(api.GetRecentLevels)) is JsonException or InvalidDataException);
    }

    /// <summary>
    /// An empty address means that no service is wanted and is not reported. The others are plain
    /// http to another host, a name that merely begins like the loopback address, a file address,
    /// and a name without a scheme.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("http://levels.example.org/", true)]
    [InlineData("http://127.0.0.1.example.org/", true)]
    [InlineData("file:///tmp/", true)]
    [InlineData("levels.example.org", true)]
    public void Without_a_safe_root_there_is_no_service(string root, bool reported)
    {
        var manager = Start(root);

        if (reported)
            host.Log.ExpectError("must be https");

        Assert.False(APIManager.HasService);
        Assert.Throws<InvalidOperationException>(() => SignIn(manager));
        // No key may be made for a service that will never be called.
        Assert.False(Host.UserFolder.Exists(LocalBackend.KeyFile));
    }

    /// <summary>
    /// The settings must be in the user folder before the manager is spawned.
    /// </summary>
    private static APIManager Start(string root)
    {
        new GameSettings { Service = new ServiceSettings(root) }.Save(Host.UserFolder);
        return LinkTemplates.Account().Spawn().Require<APIManager>();
    }

    private APIState SignIn(APIManager manager) => Finish(() => manager.API);

    /// <summary>Starts a request from within a frame, as the game does, and runs until it has ended.</summary>
    private T Finish<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        Host.MainThread.Post(_ => task = start(), null);
        // The task stays null until a frame has run the posted call, and the pattern is false for
        // null as well.
        host.RunUntil(() => task is { IsCompleted: true });
        // GetResult rethrows the original exception instead of an AggregateException, which the
        // Assert.Throws checks above rely on.
        return task!.GetAwaiter().GetResult();
    }
}
