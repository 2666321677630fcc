namespace Lumenfold;

/// <summary>The player's best results in one level.</summary>
public sealed class LevelSaveData
{
    public string levelId = "";
    public bool wasBeaten;
    public int maxPickupsCollected;

    /// <summary>The best time in seconds; infinite until there is one.</summary>
    public float completionTime = float.PositiveInfinity;

    /// <summary>The fewest deaths in a finished run; the largest number until there is one.</summary>
    public int totalNumberOfDeaths = int.MaxValue;

    public float beatPrecisionAverage;
    public bool badgeNoDeath;
    public bool badgePerfectBP;
    public bool badgeAllPickups;

    public enum BadgeType
    {
        NoDeath = 0,
        PerfectBP = 1,
        AllPickups = 2,
    }

    /// <summary>Gives each field that holds what no play can produce its default back.</summary>
    public void ForgetImpossibleValues()
    {
        var blank = new LevelSaveData();
        maxPickupsCollected = PossibleValue.Or(
            maxPickupsCollected,
            maxPickupsCollected is >= 0 and <= PossibleValue.MostPickups,
            blank.maxPickupsCollected,
            nameof(maxPickupsCollected),
            levelId);

        // An infinite time is the blank one; NaN fails the comparison.
        completionTime = PossibleValue.Or(
            completionTime,
            completionTime is >= 0 and <= PossibleValue.LongestRun || completionTime == blank.completionTime,
            blank.completionTime,
            nameof(completionTime),
            levelId);
        totalNumberOfDeaths = PossibleValue.Or(
            totalNumberOfDeaths,
            totalNumberOfDeaths is >= 0 and <= PossibleValue.MostDeathsInARun || totalNumberOfDeaths == blank.totalNumberOfDeaths,
            blank.totalNumberOfDeaths,
            nameof(totalNumberOfDeaths),
            levelId);
        beatPrecisionAverage = PossibleValue.Or(
            beatPrecisionAverage,
            beatPrecisionAverage is >= 0 and <= 1,
            blank.beatPrecisionAverage,
            nameof(beatPrecisionAverage),
            levelId);
    }

    public LevelSaveData Copy() => (LevelSaveData)MemberwiseClone();

    public bool GetBadge(BadgeType badge)
    {
        switch (badge)
        {
            case BadgeType.NoDeath:
                return badgeNoDeath;
            case BadgeType.PerfectBP:
                return badgePerfectBP;
            case BadgeType.AllPickups:
                return badgeAllPickups;
            default:
                Log.Error("Unknown BadgeType: {0}", badge);
                return false;
        }
    }
}
