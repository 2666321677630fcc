namespace Lumenfold;

/// <summary>
/// Keeps a value read from the save only if some play could have produced it. A save that another program or a hand
/// wrote may hold anything, and a negative time or a count below zero would be shown and written back as it stands.
/// </summary>
internal static class PossibleValue
{
    public static T Or<T>(T value, bool possible, T fallback, string field, string owner)
    {
        if (possible)
            return value;

        Log.Warning("The save gives {0} of {1} as {2}, which no play can produce; it is read as {3}", field, owner, value, fallback);
        return fallback;
    }
}
