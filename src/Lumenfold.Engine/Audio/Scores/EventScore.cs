namespace Lumenfold.Engine.Audio.Scores;

/// <summary>All that a bank says about one event. Parameters are referred to by their index.</summary>
internal sealed record EventScore(string Path, Section[] Sections)
{
    public ParameterDescription[] Parameters { get; init; } = [];

    public UserProperty[] UserProperties { get; init; } = [];

    public Steering[] Steerings { get; init; } = [];

    public bool Loops { get; init; }

    /// <summary>Names the section to start in or jump to.</summary>
    public int? SectionParameter { get; init; }

    /// <summary>While it is 1, every bar line jumps to the start of the named section.</summary>
    public int? RestartParameter { get; init; }

    /// <summary>Shifts tempo and pitch together, in semitones.</summary>
    public int? SpeedParameter { get; init; }

    public Scale? Scale { get; init; }

    /// <summary>The time between two echoes in beats; 0 for an event without an echo.</summary>
    public float EchoBeats { get; init; }

    /// <summary>How many voices can sound at once.</summary>
    public int Polyphony { get; init; }

    public static EventScore Silence(string path) => new(path, [new Section(120, 4, 4, 0, [])]);
}
