namespace Lumenfold.LevelBuilder;

/// <summary>The timelines that are switched on and off once some gameplay flags are all set.</summary>
internal sealed record Rule(List<string> Flags, string[] On, string[] Off, string Place);
