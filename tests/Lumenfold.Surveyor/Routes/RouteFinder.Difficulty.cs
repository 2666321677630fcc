namespace Lumenfold.Surveyor;

internal sealed partial class RouteFinder
{
    /// <summary>The waiting that a player would put up with to save a life.</summary>
    private const double BeatsForALife = 50;

    private const double MissedShare = 0.2;

    private const double Settled = 1e-4;

    /// <summary>
    /// A measure of difficulty: the deaths to expect of a player who knows the safest way, but misses one press in five.
    /// It sees how little slack a level leaves, and nothing of its puzzles or of how hard it is to read.
    /// </summary>
    /// <returns>The deaths on each leg of the route.</returns>
    public double[] ExpectedDeaths(Route route)
    {
        double[] ahead = DeathsAhead();
        var checkpoints = route.Turns.Where(turn => turn.Has(Happenings.Checkpoint)).Select(turn => turn.After);
        double[] marks = [ahead[0], .. checkpoints.Select(situation => ahead[situations.IndexOf(situation)]), 0];
        return [.. marks.Zip(marks[1..], (before, after) => before - after)];
    }

    private double[] DeathsAhead()
    {
        // Value iteration, from the far end, since situations are numbered in the order in which they were reached.
        var outlooks = new (double Cost, double Deaths)[situations.Count];
        Array.Fill(outlooks, (Cost: 100 * BeatsForALife, Deaths: 0));
        for (bool improved = true; improved;)
        {
            improved = false;
            for (int at = situations.Count - 1; at >= 0; at--)
            {
                foreach (var edge in edges[at])
                {
                    // Waiting is always possible, and is listed first.
                    var (hit, miss) = (Outlook(edge), Outlook(edges[at][0]));
                    double cost = double.Lerp(hit.Cost, miss.Cost, MissedShare);
                    if (cost < outlooks[at].Cost - Settled)
                        (outlooks[at], improved) = ((cost, double.Lerp(hit.Deaths, miss.Deaths, MissedShare)), true);
                }
            }
        }

        return Array.ConvertAll(outlooks, outlook => outlook.Deaths);

        (double Cost, double Deaths) Outlook(Edge edge) =>
            (edge.Happenings & Happenings.Finish) != 0 ? default
            : (edge.Happenings & Happenings.Death) != 0 ? (outlooks[edge.To].Cost + BeatsForALife, outlooks[edge.To].Deaths + 1)
            : (outlooks[edge.To].Cost + 1, outlooks[edge.To].Deaths);
    }
}
