using System.Text.RegularExpressions;

namespace Lumenfold.Surveyor;

/// <summary>What a search of a sketch finds. Places are named by the block underfoot, as the sketch has it.</summary>
internal sealed partial class Survey
{
    private const float MostlyHidden = 0.6f;

    private readonly string sketch;

    /// <param name="name">The sketch's file name without its extension.</param>
    public Survey(string name, Func<string, bool>? isFlagSet = null)
        : this(Sketch.Parse(ReadSketch(name), name + ".sketch"), ReadSketch(name), isFlagSet)
    {
    }

    /// <param name="sketch">The text that the level was parsed from, for the comments that it holds.</param>
    public Survey(LevelData level, string sketch, Func<string, bool>? isFlagSet = null)
    {
        this.sketch = sketch;
        Level = level;
        Finder = new RouteFinder(Level, isFlagSet: isFlagSet);
        Shortest = Finder.Shortest();
        Complete = Finder.Shortest(Finder.AllPickups);
    }

    public LevelData Level { get; }

    public RouteFinder Finder { get; }

    public Route? Shortest { get; }

    /// <summary>The shortest route that brings every pickup home.</summary>
    public Route? Complete { get; }

    /// <summary>The measure of difficulty, leg by leg.</summary>
    public double[] ExpectedDeaths => Shortest is null ? [] : Finder.ExpectedDeaths(Shortest);

    public List<Vector3> Checkpoints => [.. Board.CellsOf(block => block.Type == BlockType.Checkpoint)];

    /// <summary>Each pickup with the steps that it adds to the shortest route; null when it cannot be brought home.</summary>
    public IEnumerable<(Vector3 Cell, int? Steps)> Detours =>
        Board.Pickups.Select((cell, bit) => (cell, Finder.Shortest(1 << bit)?.Steps - Shortest?.Steps));

    /// <summary>Every illusion step that can be taken, from its end nearer to the camera to the other.</summary>
    public List<(Vector3 Near, Vector3 Far)> Illusions => field ??=
    [
        .. Finder.Turns
            .Where(taken => taken.Turn.Has(Happenings.Illusion) && taken.Turn.MarkerPress == Vector3.Zero)
            .Select(taken => (From: taken.Before.Cell + Vector3.Down, taken.Turn.Press))
            .Select(step => (step.From, To: step.From + step.Press + TrelvexOffset.GetTrelvex(step.Press)))
            .Select(step => step.From.Y > step.To.Y ? (step.From, step.To) : (step.To, step.From))
            .Distinct(),
    ];

    /// <summary>A sketch owns up to an illusion step with a comment that names its near end: "// illusion 4,0,2".</summary>
    public IEnumerable<(Vector3 Near, Vector3 Far)> UnintendedIllusions
    {
        get
        {
            var intended = IllusionComment().Matches(sketch).SelectMany(line => line.Groups[1].Value.Split(' ')).ToHashSet();
            return Illusions.Where(step => !intended.Contains(Name(step.Near)));
        }
    }

    public IEnumerable<Vector3> StrandingPlaces => Finder.Stranded().Select(stuck => stuck.Cell + Vector3.Down).Distinct();

    /// <summary>The start and the checkpoints, where a figure that only stands there can come to harm.</summary>
    public IEnumerable<Vector3> UnsafeRespawns => Finder.Turns
        .Where(taken => taken.Before.Cell == taken.Before.Respawn && taken.Turn.IsWait && taken.Turn.Has(Happenings.Death))
        .Select(taken => taken.Before.Cell + Vector3.Down)
        .Distinct();

    /// <summary>Blocks on the two routes that the camera can hardly see while the figure stands on them.</summary>
    public IEnumerable<Vector3> HiddenPlaces => OnRoutes
        .Where(at => Sight.Covered(Board, at.World, at.Cell) > MostlyHidden)
        .Select(at => at.Cell + Vector3.Down)
        .Distinct();

    /// <summary>Blocks that seem to lie one step from a place on the routes, where that step is into the void.</summary>
    public IEnumerable<(Vector3 From, Vector3 Lure)> Lures => (
        from at in OnRoutes
        from direction in Beat.Directions
        let ahead = at.Cell + direction
        where Beat.Destination(Board, at.World, at.Cell, direction) == ahead && Board.Landing(at.World, ahead) is null
        from lure in Sight.LookAlikes.Select(offset => ahead + offset)
        where Board.SolidAt(at.World, lure) is null
            && Board.SolidAt(at.World, lure + Vector3.Down) is { Type: not (BlockType.Spike or BlockType.Tree) }
            && Sight.Covered(Board, at.World, lure) < 1 - MostlyHidden
        select (at.Cell + Vector3.Down, lure + Vector3.Down)).Distinct();

    private Board Board => Finder.Board;

    /// <summary>A hub is for strolling, so all of it counts.</summary>
    private IEnumerable<Situation> OnRoutes => Level.type == LevelData.LevelType.hub
        ? Finder.Situations
        : (Shortest?.Turns ?? []).Concat(Complete?.Turns ?? []).Select(turn => turn.After).Prepend(Finder.Situations[0]);

    public static string ReadSketch(string name) =>
        File.ReadAllText(Path.Combine(LevelFiles.RepositoryRoot, "levels", name + ".sketch"));

    public static string Name(Vector3 cell) => NumberText.Format("{0},{1},{2}", (int)cell.X, (int)cell.Y, (int)cell.Z);

    public static string Name((Vector3 From, Vector3 To) step) => $"{Name(step.From)}>{Name(step.To)}";

    [GeneratedRegex(@"// illusion ([-\d, ]+)")]
    private static partial Regex IllusionComment();
}
