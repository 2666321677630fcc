namespace Lumenfold.Surveyor;

/// <summary>A way through a level, a turn for each beat from frame 0 on.</summary>
internal sealed record Route(IReadOnlyList<Turn> Turns)
{
    /// <summary>The presses. A jump pad's throw is none.</summary>
    public int Steps => Turns.Sum(turn => turn.Steps);

    public int MarkerSteps => Turns.Count(turn => turn.MarkerPress != Vector3.Zero);

    public int Waits => Turns.Count(turn => turn.IsWait);

    public int Pickups => BitOperations.PopCount((uint)Turns.Aggregate(0, (mask, turn) => mask | turn.Pickups));

    /// <summary>The steps from the start to the first checkpoint, from that to the next, and so on to the exit.</summary>
    public List<int> Legs
    {
        get
        {
            List<int> legs = [0];
            foreach (var turn in Turns)
            {
                legs[^1] += turn.Steps;
                if (turn.Has(Happenings.Checkpoint))
                    legs.Add(0);
            }

            return legs;
        }
    }

    public int Count(Happenings happenings) => Turns.Count(turn => turn.Has(happenings));

    public override string ToString() => string.Concat(Turns.Select(Spell));

    private static string Spell(Turn turn) =>
        (turn.Has(Happenings.Throw) ? "j" : Spell(turn.Press))
        + (turn.MarkerPress == Vector3.Zero ? "" : Spell(turn.MarkerPress).ToLowerInvariant())
        + (turn.Has(Happenings.Illusion) ? "~" : "")
        + (turn.Has(Happenings.Drop) ? "v" : "")
        + (turn.Has(Happenings.Tight) ? "!" : "")
        + (turn.Pickups != 0 ? "*" : "")
        + (turn.Has(Happenings.Checkpoint) ? " | " : "");

    private static string Spell(Vector3 press) => "RULD.".Substring((Array.IndexOf(Beat.Directions, press) + 5) % 5, 1);
}
