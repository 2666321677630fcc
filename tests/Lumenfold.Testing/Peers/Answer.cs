namespace Lumenfold.Testing;

/// <summary>What a <see cref="LoopbackServer"/> sends back.</summary>
/// <param name="Header">One more header line, such as "Location: /elsewhere".</param>
public sealed record Answer(string Body = "", int Status = 200, string? Header = null);
