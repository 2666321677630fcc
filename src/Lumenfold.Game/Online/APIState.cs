/*
 * Holds the login and sends every request to the level service. Authenticate trades the backend's
 * proof for a user and a cookie, which Get and Put then attach to their requests. Send builds the
 * query, with a JSON body if there is one, and Parse turns the reply into a record that knows this
 * session, so that it can fetch more. Requests also work before a login; they just carry no
 * cookie.
 */
using Brimlatch.API.Schema;

namespace Brimlatch.API;

/// <summary>The session with the level service. docs/level-service.md describes the protocol.</summary>
/// <param name="root">The service's address, ending in a slash.</param>
public sealed class APIState(string root)
{
    private const string JsonType = "application/json";

    private readonly string m_root = root;
    private readonly BrimlatchCertHandler m_certHandler = new();
    private string? m_cookie;

    /// <summary>The signed-in user; null until a login has succeeded.</summary>
    public User? Self { get; private set; }

    public bool IsAuthenticated => Self is not null;

    /// <summary>Signs in. A failure is only logged: the service may still serve its public lists.</summary>
    public async Task Authenticate(IPlatformBackend backend)
    {
        // Catching everything means that the returned task does not fail, so callers learn of a
        // failed login from IsAuthenticated or RequireSelf.
        try
        {
            // If the backend cannot supply a proof, this throws before anything is sent.
            var login = await backend.GetAuthInfo();
            var reply = await Send(HttpMethod.Put, "auth", new AuthDef(backend.GetUserInfo(), login), cookie: null);
            // Parse throws on a reply without a record, so Self and the cookie both stay as they
            // were.
            Self = Parse<User>(reply);
            m_cookie = reply.Headers.GetValueOrDefault("Set-Cookie");
        }
        catch (Exception exception)
        {
            Log.Error("Could not sign in to the level service: {0}", exception.Message);
        }
    }

    /// <summary>The signed-in user, for requests that make no sense without one.</summary>
    public User RequireSelf() => Self ?? throw new InvalidOperationException("Nobody is signed in to the level service.");

    public Task<IdResponse> CreateLevel(LevelDef level) => Put<IdResponse>("levels", level);

    public Task<IdResponse> CreatePlaylist(PlaylistDef playlist) => Put<IdResponse>("playlists", playlist);

    public Task<Level> GetLevel(int id) => Get<Level>("levels/" + NumberText.Write(id));

    public Task<Playlist> GetPlaylist(int id) => Get<Playlist>("playlists/" + NumberText.Write(id));

    public Task<LevelIndexResponse> GetRecentLevels() => Get<LevelIndexResponse>("levels/recent");

    public Task<PlaylistIndexResponse> GetRecentPlaylists() => Get<PlaylistIndexResponse>("playlists/recent");

    public Task<PlaylistIndexResponse> GetFeaturedPlaylists() => Get<PlaylistIndexResponse>("playlists/featured");

    public async Task<T> Get<T>(string endpoint)
        where T : class, IAPIObject =>
        Parse<T>(await Send(HttpMethod.Get, endpoint, body: null, m_cookie));

    /// <summary>Stores a record. The service may acknowledge it without a body.</summary>
    public async Task<T> Put<T>(string endpoint, object body)
        where T : class, IAPIObject, new()
    {
        var reply = await Send(HttpMethod.Put, endpoint, body, m_cookie);
        // An empty body would not parse, so a blank record stands for it. It gets the session as a
        // parsed one does, but its other members keep their defaults.
        return reply.Body.Length == 0 ? new T { API = this } : Parse<T>(reply);
    }

    private Task<WebReply> Send(HttpMethod method, string endpoint, object? body, string? cookie)
    {
        // The root ends in a slash and endpoints start without one, so "levels/" and 7 give
        // "<root>levels/7".
        var query = new WebQuery(method, new Uri(m_root + endpoint))
        {
            Body = body is null ? null : RecordJson.Write(body),
            CertificateHandler = m_certHandler,
        };
        if (body is not null)
            query.Headers["Content-Type"] = query.Headers["Accept"] = JsonType;

        // Before a login, or if the login reply set no cookie, the header is left out.
        if (cookie is not null)
            query.Headers["Cookie"] = cookie;

        return Host.Http.Send(query);
    }

    private T Parse<T>(WebReply reply)
        where T : class, IAPIObject
    {
        // The JSON text "null" reads as no record. Throwing here spares callers a null check.
        var record = RecordJson.Read<T>(reply.Body) ?? throw new InvalidDataException("The level service sent no record.");
        record.API = this;
        return record;
    }
}
