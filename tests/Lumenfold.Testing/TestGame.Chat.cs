namespace Lumenfold.Testing;

public sealed partial class TestGame
{
    /// <summary>Delivers a line as if the chat client had just heard it.</summary>
    public void Chat(string user, string line)
    {
        var (command, parameters) = TwitchClient.Parse(line);
        TwitchClient.OnTwitchCommand.Raise(command, parameters, user);
    }
}
