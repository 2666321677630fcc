namespace Lumenfold;

/// <summary>The IRC channel whose users may play along. An empty host means none.</summary>
public sealed record ChatSettings(string Host = "", int Port = 6697, bool Tls = true, string Channel = "", string Nick = "");
