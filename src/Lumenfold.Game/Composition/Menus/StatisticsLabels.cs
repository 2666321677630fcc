/*
 * Builds the hub's labels for a single value, for one level and for the campaign's best times.
 * Each public method creates its label component, stores the text objects in the component's
 * fields while the tree is built, and attaches it last. The two larger labels share Board for the
 * plate, and their rows come from Line and Value.
 */
using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>The labels in which the hub shows results.</summary>
public static class StatisticsLabels
{
    public static SceneObject Single()
    {
        var label = new StatsLabelSingle();
        return InWorld(Chip(Text().Out(out label.text))).Anchored(Anchors.Bottom).With(label);
    }

    public static SceneObject Level()
    {
        var label = new LevelStatsLabel();
        return Board(
            Text(style: Theme.LeadType).Out(out label.levelNameValue),
            Line(Caption("STATS_BEST_TIME"), Value().Out(out label.bestTimeValue)),
            Line(Caption("STATS_PRECISION"), Value().Out(out label.beatPrecisionValue)),
            Line(Caption("STATS_FEWEST_DEATHS"), Value().Out(out label.deathsValue)))
            .With(label);
    }

    public static SceneObject Total()
    {
        // The label gets an empty column, a template that builds a fresh row on each call, and the
        // level ids in the campaign's order. Reading them throws if the campaign sheet is missing.
        var label = new TotalLevelStatsLabel
        {
            entryTemplate = new Template<CompletionTimeEntry>(TimeEntry),
            levelIds = Sheets.Campaign.GetLevels().ConvertAll(level => level.id),
        };
        return Board(Caption("STATS_BEST_TIMES"), Column().Spaced(0).As(out label.labelGroupParent)).Scaled(0.85f).With(label);
    }

    private static SceneObject TimeEntry()
    {
        var entry = new CompletionTimeEntry();
        return Line(Text(style: Theme.BodyType).Out(out entry.levelNameLabel), Value().Out(out entry.completionTimeLabel))
            .With(entry);
    }

    private static SceneObject Board(params IEnumerable<SceneObject> rows) =>
        InWorld(Column(rows).Sized(330, Extent.Fit).Padded(new Edges(22, 16)).Backed(Theme.Ink, 16)).Anchored(Anchors.Bottom);

    /// <summary>
    /// The name takes the spare width, which pushes the value to the row's far end.
    /// </summary>
    private static SceneObject Line(SceneObject name, SceneObject value) => Row(name.Wide(), value);

    private static SceneObject Value() => Text().Tinted(Theme.Mint);
}
