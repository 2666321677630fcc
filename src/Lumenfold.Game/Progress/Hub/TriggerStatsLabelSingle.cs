/*
 * Each touch closes the labels of the touch before and builds new ones from the chosen statistic
 * and source. Values supplies the row, from the save for completion times and from each figure's
 * session stats for precision and deaths; Text supplies the title. The two lists hold what is
 * open, so that the next touch or disabling can close it.
 */
namespace Lumenfold;

/// <summary>Shows one statistic: a title, and beside it a row of values, for most kinds one for each player.</summary>
public sealed class TriggerStatsLabelSingle : Component, ITriggerable
{
    private const string NoData = "no level data";

    public Type type;
    public Level dataFrom;
    public Vector3 positionOffset;
    public Vector3 playerValuesOffset;

    /// <summary>From one value to the next.</summary>
    public Vector3 padding;

    private readonly List<StatsLabelSingle> labels = [];
    private readonly List<PlayerStatsValueLabel> valueLabels = [];

    public enum Type
    {
        LevelName = 0,
        CompletionTime = 1,
        BeatPrecision = 2,
        DeathCount = 3,
    }

    public enum Level
    {
        CurrentLevel = 0,
        PreviousLevel = 1,
        Total = 2,
    }

    /// <summary>
    /// Null for Total, which has no single level: a name or a completion time then shows the "no
    /// level data" title and no values.
    /// </summary>
    public LevelData? Data => dataFrom switch
    {
        Level.CurrentLevel => LevelDataHandler.CurrentLevelData,
        Level.PreviousLevel => LevelDataHandler.GetLevelData(GameManager.Instance.PrevLevelId),
        _ => null,
    };

    public string Text => type switch
    {
        Type.LevelName => Data?.name ?? NoData,
        Type.CompletionTime => Data is null ? NoData : "Completion Time:",
        Type.BeatPrecision => "Beat Precision:",
        _ => "Slips'n'Stabs:",
    };

    public void Trigger(PlayerBehavior player)
    {
        CloseLabels();
        foreach (var (figure, value) in Values())
        {
            // The count of labels already added serves as the index: the first value sits at the
            // base offset, the third two paddings further.
            var offset = positionOffset + playerValuesOffset + padding * valueLabels.Count;
            valueLabels.Add(PlayerStatsValueLabel.Show(figure, value, Transform, offset));
        }

        labels.Add(StatsLabelSingle.Show(Text, Transform, positionOffset));
    }

    protected override void OnDisable() => CloseLabels();

    private IEnumerable<(PlayerBehavior? Figure, string Value)> Values()
    {
        if (type == Type.CompletionTime && Data is { } level)
        {
            // The parts become separate labels that belong to no figure: 75.5 seconds gives 1, 15
            // and 50, while an unknown time gives a single ???.
            foreach (string part in ResultText.ExactTime(SaveDataHandler.GetLevelSaveData(level.id).completionTime).Split(':'))
                yield return (null, part);
        }
        else if (type is Type.BeatPrecision or Type.DeathCount)
        {
            foreach (var figure in PlayerManager.Instance.GetAllPlayers())
            {
                if (figure.Object.Get<PlayerSessionStats>() is { } session && ValueOf(session) is { } value)
                    yield return (figure, value);
            }
        }
    }

    private string? ValueOf(PlayerSessionStats session)
    {
        if (dataFrom == Level.Total)
            return Describe(session.GetAverageBeatPrecision(), session.GetTotalDeathCount());

        var visit = dataFrom == Level.CurrentLevel ? session.CurrentStatRef : session.PreviousStatRef;
        // Without such a visit the figure gets no label and leaves no gap in the row. A visit
        // without a step does get one, reading ???.
        return visit is null ? null : Describe(visit.BeatPrecision, visit.DeathCount);

        string Describe(float precision, int deaths) =>
            type == Type.BeatPrecision ? ResultText.WholePercent(precision) : ResultText.Deaths(deaths);
    }

    private void CloseLabels()
    {
        // A label may be gone before this runs, so only live ones are closed.
        foreach (var label in labels.Concat<WorldspaceUI>(valueLabels))
            label.IfAlive()?.Close();

        labels.Clear();
        valueLabels.Clear();
    }
}
