namespace Lumenfold;

/// <summary>Whether the colours and the speedrun timer go out as datagrams, and to whom.</summary>
public sealed record UdpSettings(bool Broadcast = false, string Ip = "127.0.0.1", int Port = 9000);
