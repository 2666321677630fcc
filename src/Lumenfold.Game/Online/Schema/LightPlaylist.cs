namespace Brimlatch.API.Schema;

/// <summary>A playlist as lists show it: without its levels.</summary>
public class LightPlaylist : IDObject, IAPIObject
{
    public string title = "";
    public string created_at = "";
    public bool saved;
    public User? creator;

    public virtual APIState API
    {
        get;
        set
        {
            field = value;
            creator?.API = value;
        }
    } = null!;

    public virtual Task<Playlist> Get() => API.GetPlaylist(id);
}
