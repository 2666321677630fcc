namespace Lumenfold.Engine.Net;

/// <summary>Where to listen to a chat, and as whom. Not a record, whose text would give the password away.</summary>
public sealed class IrcLogin
{
    public required string Host { get; init; }

    public required int Port { get; init; }

    public required bool Tls { get; init; }

    public required string Nick { get; init; }

    /// <summary>The channel's name, with or without its leading '#'.</summary>
    public required string Channel
    {
        get;
        init => field = value is ['#' or '&', ..] ? value : "#" + value;
    }

    /// <summary>Null for a server that asks for none.</summary>
    public string? Password { get; init; }
}
