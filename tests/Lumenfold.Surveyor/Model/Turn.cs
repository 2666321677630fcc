namespace Lumenfold.Surveyor;

/// <summary>A beat of play: what was pressed on it and on the marker after it (zero for nothing), and what came of it.</summary>
/// <param name="Pickups">A bit for each pickup that was touched.</param>
internal readonly record struct Turn(Vector3 Press, Vector3 MarkerPress, Happenings Happenings, int Pickups, Situation After)
{
    public int Steps => (Press == Vector3.Zero ? 0 : 1) + (MarkerPress == Vector3.Zero ? 0 : 1);

    public bool IsWait => Steps == 0 && !Has(Happenings.Throw);

    public bool Has(Happenings any) => (Happenings & any) != 0;
}
