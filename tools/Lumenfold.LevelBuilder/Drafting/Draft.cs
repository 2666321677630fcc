namespace Lumenfold.LevelBuilder;

/// <summary>What a sketch says, before its names have become numbers.</summary>
internal sealed class Draft
{
    private const int DefaultTrack = 2;

    // A fixed date, so that the same sketch always gives the same file.
    private static readonly DateTime Created = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public Draft(string file)
    {
        File = file;
        string name = Path.GetFileNameWithoutExtension(file);
        Level = new LevelData(Created, "Lumenfold")
        {
            id = name,
            name = name,
            status = LevelData.LevelStatus.final,
            basePaletteName = "Default",
        };
        Level.SetMusicLevelIndex(DefaultTrack);
        Level.SetMusicProgression(0);
    }

    public string File { get; }

    /// <summary>The record, with its plain settings filled in.</summary>
    public LevelData Level { get; }

    public Vector3? Anchor { get; set; }

    public LevelData.OptimizationMode Merging { get; set; } = LevelData.OptimizationMode.OptimizeXYZ;

    /// <summary>The blocks that belong to every state.</summary>
    public Section Always { get; } = new("always");

    public List<TimelineSection> Timelines { get; } = [];

    public List<StateSection> States { get; } = [];

    public List<Rule> Rules { get; } = [];
}
