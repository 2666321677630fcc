namespace Brimlatch.API.Schema;

/// <summary>A login: who the player says they are, and the proof.</summary>
public sealed class AuthDef(UserDef user, IAuthInfo login)
{
    public UserDef user = user;
    public IAuthInfo login = login;
}
