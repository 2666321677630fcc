namespace Brimlatch.API.Schema;

/// <summary>A playlist with its levels, in the order they are played.</summary>
public sealed class Playlist : LightPlaylist
{
    public LightLevel[] levels = [];

    public override APIState API
    {
        set
        {
            base.API = value;
            foreach (var level in levels)
                level.API = value;
        }
    }

    /// <summary>Dresses a plain list of levels as a playlist, for the views that show playlists.</summary>
    public static Playlist Of(LevelIndexResponse index) => new()
    {
        title = Host.Localiser["Recently Uploaded Levels"],
        creator = new User { nick = "System" },
        levels = index.levels,
        API = index.API,
    };
}
