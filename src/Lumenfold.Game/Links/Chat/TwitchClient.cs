namespace Lumenfold;

/// <summary>Turns the lines of a stream's chat into commands for the game.</summary>
public sealed class TwitchClient : Component
{
    /// <summary>The environment variable that holds the chat password, which is thus in no file of ours.</summary>
    public const string TokenVariable = "LUMENFOLD_CHAT_TOKEN";

    /// <summary>A command, its parameter text and the chat user who sent it. Raised on the main thread.</summary>
    public static readonly Signal<TwitchCommand, string, string> OnTwitchCommand = new();

    private IrcClient? client;

    public enum TwitchCommand
    {
        None = 0,
        Bpm = 1,
        Move = 2,
        Join = 3,
        Leave = 4,
        PlaceObject = 5,
        RemoveObject = 6,
    }

    public required ChatSettings Settings { get; init; }

    public bool IsConnected => client is { HasJoined: true };

    /// <summary>Splits a chat line such as "!move left up". Ordinary talk is <see cref="TwitchCommand.None"/>.</summary>
    public static (TwitchCommand Command, string Parameters) Parse(string line)
    {
        string[] halves = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
        var command = halves[0] switch
        {
            "!bpm" => TwitchCommand.Bpm,
            "!move" => TwitchCommand.Move,
            "!join" => TwitchCommand.Join,
            "!leave" => TwitchCommand.Leave,
            "!place" => TwitchCommand.PlaceObject,
            "!remove" => TwitchCommand.RemoveObject,
            _ => TwitchCommand.None,
        };
        return (command, halves.Length > 1 ? halves[1] : "");
    }

    protected override void OnEnable()
    {
        if (Settings.Host.Length > 0 && Settings.Channel.Length > 0)
        {
            client = new IrcClient(Login());
            return;
        }

        if (Settings.Host.Length > 0)
            Log.Warning("The chat stays off, because {0} names no channel.", GameSettings.FileName);

        Enabled = false;
    }

    protected override void OnFrame()
    {
        client?.Update();
        while (client is not null && client.TryReceive(out var message))
        {
            if (Parse(message.Text) is (not TwitchCommand.None and var command, var parameters))
                OnTwitchCommand.Raise(command, parameters, message.Sender);
        }
    }

    protected override void OnDisable()
    {
        client?.Dispose();
        client = null;
    }

    private IrcLogin Login() => new()
    {
        Host = Settings.Host,
        Port = Settings.Port,
        Tls = Settings.Tls,
        Channel = Settings.Channel,
        Nick = Settings.Nick.Length > 0 ? Settings.Nick : "lumenfold",
        Password = Environment.GetEnvironmentVariable(TokenVariable),
    };
}
