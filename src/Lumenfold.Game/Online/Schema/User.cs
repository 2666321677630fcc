namespace Brimlatch.API.Schema;

/// <summary>A player, as the level service knows them.</summary>
public sealed class User : IDObject
{
    public string nick = "";
    public string avatar = "";
}
