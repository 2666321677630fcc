namespace Lumenfold.LevelBuilder;

/// <summary>The blocks that show in one level state only.</summary>
internal sealed class StateSection(string name, string place) : Section(name)
{
    public string Place => place;

    /// <summary>The named timelines that run in it too.</summary>
    public required string[] TimelineNames { get; init; }

    public float? Progression { get; init; }
}
