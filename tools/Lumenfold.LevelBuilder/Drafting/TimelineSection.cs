namespace Lumenfold.LevelBuilder;

/// <summary>The blocks of one timeline that switches, states and rules can name.</summary>
internal sealed class TimelineSection(string name) : Section(name)
{
    /// <summary>Null makes it as long as its patterns need.</summary>
    public int? FrameCount { get; init; }

    public bool PlaysOnce { get; init; }

    public bool StartsOff { get; init; }
}
