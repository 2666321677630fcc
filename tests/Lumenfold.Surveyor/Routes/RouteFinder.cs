namespace Lumenfold.Surveyor;

/// <summary>Every situation that one press or none on each beat leads to in a level, and the ways between them.</summary>
internal sealed partial class RouteFinder
{
    private const int MostSituations = 1_500_000;

    private static readonly Vector3[] Presses = [Vector3.Zero, .. Beat.Directions];

    private readonly List<Situation> situations = [];
    private readonly List<Edge[]> edges = [];

    /// <param name="start">The figure's cell; the level's own start by default.</param>
    /// <param name="isFlagSet">The save's flags; none by default.</param>
    public RouteFinder(LevelData level, Vector3? start = null, Func<string, bool>? isFlagSet = null)
    {
        Board = new Board(level, isFlagSet ?? (_ => false));
        var cell = start ?? level.anchorPoint + Vector3.Up;
        Explore(new Situation(cell, Vector3.Zero, cell, Board.Opening()), level.stepFrameOnBeatMarker ? Presses : [Vector3.Zero]);
    }

    public Board Board { get; }

    public IReadOnlyList<Situation> Situations => situations;

    /// <summary>A bit for each of the level's pickups.</summary>
    public int AllPickups => (1 << Board.Pickups.Count()) - 1;

    /// <summary>Every turn that can be taken, and the situation that it is taken in.</summary>
    public IEnumerable<(Situation Before, Turn Turn)> Turns =>
        edges.Index().SelectMany(from => from.Item.Select(edge => (situations[from.Index], TurnOf(edge))));

    /// <summary>The way out alive with the fewest steps; of those, the most forgiving, then the quickest.</summary>
    /// <param name="pickups">The bits of the pickups to bring along.</param>
    /// <param name="avoiding">What must not happen on the way.</param>
    /// <param name="exitId">Any exit will do by default.</param>
    public Route? Shortest(int pickups = 0, Happenings avoiding = Happenings.None, int? exitId = null)
    {
        Dictionary<Progress, (long Cost, Progress From, Edge By)> best = new() { [default] = default };
        PriorityQueue<Progress, long> open = new([(default, 0)]);
        while (open.TryDequeue(out var at, out long cost))
        {
            if (at.HasFinished)
                return Retrace(at);

            foreach (var edge in cost == best[at].Cost ? edges[at.Situation] : [])
            {
                var turn = TurnOf(edge);
                var next = new Progress(edge.To, (at.Pickups | turn.Pickups) & pickups, turn.Has(Happenings.Finish));
                bool endsAmiss = next.HasFinished && (next.Pickups != pickups || !IsTheExit(turn.After));
                if (endsAmiss || turn.Has(avoiding | Happenings.Death))
                    continue;

                long total = cost + CostOf(turn);
                if (best.TryGetValue(next, out var known) && known.Cost <= total)
                    continue;

                best[next] = (total, at, edge);
                open.Enqueue(next, total);
            }
        }

        return null;

        bool IsTheExit(Situation end) => exitId is null || Board.SolidAt(end.World, end.Cell + Vector3.Down)?.Number == exitId;

        Route Retrace(Progress end)
        {
            List<Turn> turns = [];
            for (var at = end; at != default; at = best[at].From)
                turns.Add(TurnOf(best[at].By));

            turns.Reverse();
            return new Route(turns);
        }
    }

    /// <summary>The situations from which no exit can be reached, not even by dying.</summary>
    public IEnumerable<Situation> Stranded()
    {
        var sources = edges.Index().SelectMany(from => from.Item.Select(edge => (From: from.Index, edge.To)))
            .ToLookup(link => link.To, link => link.From);
        HashSet<int> saved =
            [.. edges.SelectMany(all => all).Where(edge => TurnOf(edge).Has(Happenings.Finish)).Select(edge => edge.To)];
        for (Queue<int> open = new(saved); open.TryDequeue(out int to);)
        {
            foreach (int from in sources[to].Where(saved.Add))
                open.Enqueue(from);
        }

        return situations.Where((_, index) => !saved.Contains(index));
    }

    private static long CostOf(Turn turn) =>
        ((long)turn.Steps << 36)
        + (turn.MarkerPress == Vector3.Zero ? 0 : 1 << 24)
        + (turn.Has(Happenings.Tight) ? 1 << 12 : 0)
        + 1;

    private Turn TurnOf(Edge edge) =>
        new(Presses[edge.Press], Presses[edge.MarkerPress], edge.Happenings, edge.Pickups, situations[edge.To]);

    private void Explore(Situation start, Vector3[] markerPresses)
    {
        // The game ends on an exit, so a figure that has finished is kept apart from one that only stands there.
        Dictionary<(Situation, bool), int> indices = [];
        HashSet<int> ends = [];
        IndexOf(start, finished: false);
        List<Edge> found = [];
        while (edges.Count < situations.Count)
        {
            for (int choice = 0; choice < Presses.Length * markerPresses.Length && !ends.Contains(edges.Count); choice++)
            {
                var (onMarker, onBeat) = Math.DivRem(choice, Presses.Length);
                if (new Beat(Board, situations[edges.Count]).Play(Presses[onBeat], Presses[onMarker]) is { } turn)
                {
                    int to = IndexOf(turn.After, turn.Has(Happenings.Finish));
                    found.Add(new Edge(to, turn.Pickups, (byte)onBeat, (byte)onMarker, turn.Happenings));
                }
            }

            edges.Add([.. found]);
            found.Clear();
        }

        int IndexOf(Situation situation, bool finished)
        {
            if (indices.TryAdd((situation, finished), situations.Count))
            {
                if (finished)
                    ends.Add(situations.Count);

                situations.Add(situation);
            }

            return situations.Count <= MostSituations
                ? indices[(situation, finished)]
                : throw new InvalidDataException("Too many situations: use fewer switches, less crumble or a shorter cycle.");
        }
    }

    private readonly record struct Edge(int To, int Pickups, byte Press, byte MarkerPress, Happenings Happenings);

    private readonly record struct Progress(int Situation, int Pickups, bool HasFinished);
}
