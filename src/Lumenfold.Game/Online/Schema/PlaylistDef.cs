namespace Brimlatch.API.Schema;

/// <summary>A playlist that is to be created.</summary>
public sealed class PlaylistDef(string title)
{
    public string title = title;
}
