/*
 * Hands its API state to the playlists already in it and keeps no copy.
 */
namespace Brimlatch.API.Schema;

public sealed class PlaylistIndexResponse : IAPIObject
{
    public LightPlaylist[] playlists = [];

    public APIState API
    {
        set
        {
            foreach (var playlist in playlists)
                playlist.API = value;
        }
    }
}
