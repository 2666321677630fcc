namespace Lumenfold;

/// <summary>Results as players read them. One that does not exist yet reads <see cref="Unknown"/>.</summary>
public static class ResultText
{
    public const string Unknown = "???";

    /// <summary>"1:15" for 75.5 seconds.</summary>
    public static string Time(float seconds) =>
        float.IsFinite(seconds) ? NumberText.Format("{0}:{1:00}", (int)seconds / 60, (int)seconds % 60) : Unknown;

    /// <summary>"1:15:50" for 75.5 seconds.</summary>
    public static string ExactTime(float seconds) => float.IsFinite(seconds)
        ? NumberText.Format("{0}:{1:00}:{2:00}", (int)seconds / 60, (int)seconds % 60, MathF.Min(99, seconds % 1 * 100))
        : Unknown;

    public static string Deaths(int deaths) => deaths == int.MaxValue ? Unknown : NumberText.Write(deaths);

    public static string Tries(int deaths) => deaths == int.MaxValue ? Unknown : NumberText.Write(deaths + 1);

    /// <summary>A share from 0 to 1, rounded.</summary>
    public static string Percent(float share) => float.IsFinite(share) ? NumberText.Format("{0:0}", share * 100) + "%" : Unknown;

    /// <summary>A share from 0 to 1, rounded down: only everything reads 100%.</summary>
    public static string WholePercent(float share) => Percent(MathF.Floor(share * 100 + 0.001f) / 100);

    public static string OutOf(int count, int total) => NumberText.Format("{0}/{1}", count, total);
}
