namespace Lumenfold.Surveyor;

// How the figure fares in the camera's eye on the way: whether it is seen whole, and whether a floor warns before it goes.
internal sealed partial class Survey
{
    /// <summary>Blocks on the two routes where something of the level hides some of the figure that stands on them.</summary>
    /// <returns>Each block with the first thing in front of the figure.</returns>
    public IEnumerable<(Vector3 Floor, Vector3 Cover, BlockType Type)> CoveredFigures => (
        from walk in Walks
        from step in walk
        from cover in Sight.Covering(Board, step.At.World, step.At.Cell, step.Facing).Take(1)
        select (step.At.Cell + Vector3.Down, cover.Cell, cover.Type)).DistinctBy(covered => covered.Item1);

    /// <summary>
    /// Blocks on the two routes that leave under a figure that stands on them, on a frame that looks like the one before.
    /// A floor warns by a change a beat before it goes, as a bed drops its flowers.
    /// </summary>
    public IEnumerable<Vector3> SuddenFloors => (
        from walk in Walks
        from step in walk.Skip(1)
        let floor = step.At.Cell + Vector3.Down
        where Board.SolidAt(step.At.World, floor) is not null
            && Board.SolidAt(Board.OnFrame(step.At.World, step.At.World.Frame + 1), floor) is null
            && !IsWarned(step.Before.World, step.At.World, floor, step.Facing)
        select floor).Distinct();

    /// <summary>Each place where the figure stands on the two routes, with the way it faces and the beat before.</summary>
    private IEnumerable<List<(Situation Before, Situation At, Vector3 Facing)>> Walks =>
        new[] { Shortest, Complete }.OfType<Route>().Select(Walk);

    private List<(Situation Before, Situation At, Vector3 Facing)> Walk(Route route)
    {
        var start = Finder.Situations[0];
        List<(Situation Before, Situation At, Vector3 Facing)> walk = [(start, start, Vector3.Forward)];
        foreach (var turn in route.Turns)
        {
            var press = turn.MarkerPress != Vector3.Zero ? turn.MarkerPress : turn.Press;
            walk.Add((walk[^1].At, turn.After, press == Vector3.Zero ? walk[^1].Facing : press));
        }

        return walk;
    }

    /// <summary>
    /// A floor that came on the beat before says by that alone that it is there for a beat. Any other has to change where the
    /// camera sees it: in itself, or in the cell above it with what shows past the figure that stands there.
    /// </summary>
    private bool IsWarned(in World before, in World at, Vector3 floor, Vector3 facing)
    {
        if (Board.SolidAt(before, floor) is null)
            return true;

        var (was, now) = (Looks(before, floor), Looks(at, floor));
        return was.Except(now).Concat(now.Except(was))
            .Any(change => change.Cell == floor || Sight.SeenPastFigure(change.Type, facing) > 0.5f);
    }

    /// <summary>What is drawn of a floor and above it.</summary>
    private HashSet<(Vector3 Cell, BlockType Type)> Looks(World world, Vector3 floor) =>
    [
        .. from cell in new[] { floor, floor + Vector3.Up }
           from block in Board.At(cell)
           where block.Type != BlockType.Pickup && Silhouettes.Of(block.Type) is not null && Board.IsShown(world, block)
           select (cell, block.Type),
    ];
}
