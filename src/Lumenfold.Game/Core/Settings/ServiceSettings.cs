namespace Lumenfold;

/// <summary>Where the online level service is.</summary>
/// <param name="Root">An https address, or an http one on this machine. Empty for none.</param>
/// <param name="Website">Its pages for people, which the community menu offers to open. Empty for none.</param>
public sealed record ServiceSettings(string Root = "", string Website = "");
