/*
 * Fetches the levels and playlists tied to a player, through one helper that builds the request
 * path from the player's id.
 */
namespace Brimlatch.API.Schema;

/// <summary>A player, as the level service knows them.</summary>
public sealed class User : IDObject, IAPIObject
{
    public string nick = "";
    public string avatar = "";

    public APIState API { get; set; } = null!;

    public Task<LevelIndexResponse> GetCreatedLevels() => Get<LevelIndexResponse>("levels/created");

    public Task<LevelIndexResponse> GetSavedLevels() => Get<LevelIndexResponse>("levels/saved");

    public Task<PlaylistIndexResponse> GetCreatedPlaylists() => Get<PlaylistIndexResponse>("playlists/created");

    public Task<PlaylistIndexResponse> GetSavedPlaylists() => Get<PlaylistIndexResponse>("playlists/saved");

    /// <summary>
    /// Needs API to be set beforehand. Id 7 with "levels/saved" asks for "users/7/levels/saved".
    /// </summary>
    private Task<T> Get<T>(string list)
        where T : class, IAPIObject =>
        API.Get<T>($"users/{NumberText.Write(id)}/{list}");
}
