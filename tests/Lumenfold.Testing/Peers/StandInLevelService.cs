/*
 * Answers the level service's requests from three in-memory lists of accounts, levels and
 * playlists. A test fills the lists through the public Add methods and AccountOf, or lets the game
 * do so by PUT requests. Respond finds the caller by the session cookie, picks an answer by method
 * and path, and builds JSON through Summary and Json. LogIn hands out the cookie that later PUT
 * requests must carry. Saves and the featured mark come from tests alone, as no request sets them.
 */
using System.Text.Json.Nodes;

namespace Lumenfold.Testing;

/// <summary>
/// The level service of docs/level-service.md, in memory. It speaks plain JSON, not the game's records, so a mistake in
/// those is not made on both sides.
/// </summary>
public sealed class StandInLevelService : LoopbackServer
{
    /// <summary>
    /// All items share this one time, so "recent" rests on the order of the lists, not on dates.
    /// </summary>
    private const string CreatedAt = "2024-03-03T14:05:09Z";

    private readonly List<Account> accounts = [];
    private readonly List<StoredLevel> levels = [];
    private readonly List<StoredPlaylist> playlists = [];

    /// <summary>
    /// This is a view of the live list, so levels that the game uploads later show up in it too.
    /// </summary>
    public IReadOnlyList<StoredLevel> Levels => levels;

    public IReadOnlyList<StoredPlaylist> Playlists => playlists;

    /// <summary>Settings that point the game at this service.</summary>
    public GameSettings Settings => new() { Service = new ServiceSettings(Root) };

    /// <summary>The account of that nickname, made if need be. The first login under the nickname claims it.</summary>
    public Account AccountOf(string nick) => accounts.Find(account => account.Nick == nick) ?? AddAccount(nick);

    /// <param name="payload">The JSON text of a <see cref="UserLevelData"/>.</param>
    public StoredLevel AddLevel(string title, string creator, string payload) => AddLevel(title, AccountOf(creator), payload);

    public StoredPlaylist AddPlaylist(string title, string creator, params StoredLevel[] contents) =>
        AddPlaylist(title, AccountOf(creator), contents);

    /// <summary>
    /// The order of the cases matters. Logging in comes first because it needs no session; after
    /// it, a PUT without a known caller gets 401 whatever its path. GET requests work without a
    /// caller, and an id that is not found falls through to 404.
    /// </summary>
    protected override Answer Respond(HeardRequest request)
    {
        // Only the part of the cookie before the first semicolon counts, and it must equal the
        // whole "session=..." text. No cookie gives a null caller.
        var caller = accounts.Find(account => request.Cookie?.Split(';')[0] == account.Session);
        // The patterns expect a path without a leading slash: "levels/7" splits into "levels" and
        // "7". Lists grow at the end, so reversing them puts the newest first.
        return (request.Method, request.Path.Split('/')) switch
        {
            ("PUT", ["auth"]) => LogIn(JsonNode.Parse(request.Body)!),
            ("PUT", _) when caller is null => new Answer(Status: 401),
            ("PUT", ["levels"]) => StoreLevel(JsonNode.Parse(request.Body)!, caller),
            ("PUT", ["playlists"]) => Created(AddPlaylist((string)JsonNode.Parse(request.Body)!["title"]!, caller, [])),
            ("GET", ["levels", "recent"]) => Index("levels", Enumerable.Reverse(levels)),
            ("GET", ["playlists", "recent"]) => Index("playlists", Enumerable.Reverse(playlists)),
            ("GET", ["playlists", "featured"]) => Index("playlists", playlists.Where(playlist => playlist.Featured)),
            ("GET", ["levels", var id]) when Find(levels, id) is { } level =>
                Json(Summary(level, caller), "level", JsonNode.Parse(level.Payload)),
            ("GET", ["playlists", var id]) when Find(playlists, id) is { } playlist =>
                Json(Summary(playlist, caller), "levels", Summaries(playlist.Levels)),
            ("GET", ["users", var id, "levels", var relation]) => Index("levels", levels.Where(Related(id, relation))),
            ("GET", ["users", var id, "playlists", var relation]) => Index("playlists", playlists.Where(Related(id, relation))),
            _ => new Answer(Status: 404),
        };

        JsonArray Summaries(IEnumerable<Item> items) => [.. items.Select(item => Summary(item, caller))];

        Answer Index(string key, IEnumerable<Item> items) => Json([], key, Summaries(items));
    }

    /// <summary>
    /// Ids start at 1, so an id read as zero finds nothing.
    /// </summary>
    private static T? Find<T>(List<T> items, string id)
        where T : Item =>
        items.Find(item => item.Id == NumberText.IntOrZero(id));

    /// <summary>
    /// An unknown user or relation matches no item, which gives an empty list rather than a 404.
    /// </summary>
    private static Func<Item, bool> Related(string userId, string relation) => item => relation switch
    {
        "created" => item.Creator.Id == NumberText.IntOrZero(userId),
        "saved" => item.SavedBy.Exists(account => account.Id == NumberText.IntOrZero(userId)),
        _ => false,
    };

    private static Answer Json(JsonObject record, string key, JsonNode? value)
    {
        // A JSON node can have only one parent, so the value must be newly built or parsed for
        // each answer.
        record[key] = value;
        return new Answer(record.ToJsonString(), Header: "Content-Type: application/json");
    }

    private static Answer Created(Item item) => Json([], "id", item.Id);

    private static JsonObject Profile(Account account) => new() { ["id"] = account.Id, ["nick"] = account.Nick, ["avatar"] = "" };

    /// <summary>
    /// Without a caller, "saved" is false.
    /// </summary>
    private static JsonObject Summary(Item item, Account? caller) => new()
    {
        ["id"] = item.Id,
        ["title"] = item.Title,
        ["created_at"] = CreatedAt,
        ["saved"] = caller is not null && item.SavedBy.Contains(caller),
        ["creator"] = Profile(item.Creator),
    };

    private Answer LogIn(JsonNode request)
    {
        // An empty key is refused like a missing one, but an empty nickname passes.
        if ((string?)request["login"]?["key"] is not { Length: > 0 } key || (string?)request["user"]?["nick"] is not { } nick)
            return new Answer(Status: 400);

        // The key decides before the nickname. If "Ann" is unclaimed, key "a" takes that account;
        // key "b" with "Ann" then gets a second account of the same nickname. A known key returns
        // its account even under another nickname, which is not stored.
        var account = accounts.Find(known => known.Key == key)
            ?? accounts.Find(known => known.Key is null && known.Nick == nick)
            ?? AddAccount(nick);
        account.Key = key;
        return new Answer(Profile(account).ToJsonString(), Header: $"Set-Cookie: {account.Session}; Path=/; HttpOnly");
    }

    private Answer StoreLevel(JsonNode request, Account creator) =>
        Created(AddLevel((string)request["title"]!, creator, request["level"]!.ToJsonString()));

    private Account AddAccount(string nick)
    {
        // Nothing is removed from the lists, so the count plus one is a free id. Accounts, levels
        // and playlists are each numbered on their own.
        accounts.Add(new Account(accounts.Count + 1, nick));
        return accounts[^1];
    }

    private StoredLevel AddLevel(string title, Account creator, string payload)
    {
        levels.Add(new StoredLevel(levels.Count + 1, title, creator, payload));
        return levels[^1];
    }

    private StoredPlaylist AddPlaylist(string title, Account creator, StoredLevel[] contents)
    {
        playlists.Add(new StoredPlaylist(playlists.Count + 1, title, creator, contents));
        return playlists[^1];
    }

    public sealed record Account(int Id, string Nick)
    {
        /// <summary>
        /// Holds the name and value of the cookie together, as LogIn sends it and Respond compares
        /// it.
        /// </summary>
        public string Session { get; } = $"session={Guid.NewGuid():N}";

        /// <summary>
        /// Null until a login claims the account.
        /// </summary>
        public string? Key { get; set; }
    }

    public abstract record Item(int Id, string Title, Account Creator)
    {
        public List<Account> SavedBy { get; } = [];
    }

    public sealed record StoredLevel(int Id, string Title, Account Creator, string Payload) : Item(Id, Title, Creator);

    public sealed record StoredPlaylist(int Id, string Title, Account Creator, StoredLevel[] Levels) : Item(Id, Title, Creator)
    {
        public bool Featured { get; set; }
    }
}
