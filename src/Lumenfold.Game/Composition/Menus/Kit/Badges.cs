using static Lumenfold.LevelSaveData;

namespace Lumenfold;

/// <summary>How the three badges look, and what they are called.</summary>
public static class Badges
{
    private static readonly Sprite Heart = new("M12 21.5L3.6 12.8A5.3 5.3 0 0 1 12 6.3A5.3 5.3 0 0 1 20.4 12.8Z");
    private static readonly Sprite Note = new("M8 5l13-3v14.5a3.2 3.2 0 1 1-2.4-3.1V7.4L10.4 9.3V19a3.2 3.2 0 1 1-2.4-3.1z");
    private static readonly Sprite Gem = new("M7 3.5h10l5 6.5L12 22L2 10z");

    public static Sprite IconOf(BadgeType badge) => badge switch
    {
        BadgeType.NoDeath => Heart,
        BadgeType.PerfectBP => Note,
        _ => Gem,
    };

    public static Color ColorOf(BadgeType badge) => badge switch
    {
        BadgeType.NoDeath => Theme.Coral,
        BadgeType.PerfectBP => Theme.Mint,
        _ => Theme.Paper,
    };

    /// <summary>The key of the badge's name.</summary>
    public static string NameOf(BadgeType badge) => "BADGE_" + badge;

    /// <summary>The key of what is counted while the badge is not earned.</summary>
    public static string MeasureOf(BadgeType badge) => "BADGE_MEASURE_" + badge;
}
