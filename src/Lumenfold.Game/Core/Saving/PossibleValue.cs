namespace Lumenfold;

/// <summary>
/// Keeps a value read from the save only if some play could have produced it. A save that another program or a hand
/// wrote may hold anything, and a negative time or a count below zero would be shown and written back as it stands.
/// </summary>
internal static class PossibleValue
{
    /// <summary>
    /// Longer than any run: a run is timed while the game runs unpaused in one level, and no copy of the game plays a level
    /// unbroken for ten years. Within it, the whole seconds of a time still fit the int that shows them.
    /// </summary>
    public const float LongestRun = 10 * 365.25f * 24 * 60 * 60;

    /// <summary>More than anyone's playtime over a life: a hundred years, day and night.</summary>
    public const float LongestPlaytime = 100 * 365.25f * 24 * 60 * 60;

    /// <summary>
    /// More pickups than one finish can hold: each is a block of the level, collected once, and ten million blocks would
    /// make a level file of several hundred megabytes, which nothing writes; a figure would also need ten million steps.
    /// </summary>
    public const int MostPickups = 10_000_000;

    /// <summary>More deaths than one run can have: each takes its figure's fall or spike, and a respawn.</summary>
    public const int MostDeathsInARun = 100_000_000;

    /// <summary>More deaths than a save can gather: one a second, day and night, for thirty years.</summary>
    public const int MostDeaths = 1_000_000_000;

    public static T Or<T>(T value, bool possible, T fallback, string field, string owner)
    {
        if (possible)
            return value;

        Log.Warning("The save gives {0} of {1} as {2}, which no play can produce; it is read as {3}", field, owner, value, fallback);
        return fallback;
    }
}
