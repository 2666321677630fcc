/*
 * Opens a label that follows a transform and fills it with the saved bests of one level. The id is
 * looked up before the label is opened, so an unknown one logs an error and returns null without
 * putting an empty label in the level.
 */
namespace Lumenfold;

/// <summary>A level's best results.</summary>
public sealed class LevelStatsLabel : WorldspaceUI<LevelStatsLabel>
{
    public Label levelNameValue = null!;
    public Label bestTimeValue = null!;
    public Label beatPrecisionValue = null!;
    public Label deathsValue = null!;

    public static LevelStatsLabel? Show(string levelId, Transform followTransform, Vector3 positionOffset)
    {
        if (LevelDataHandler.GetLevelData(levelId) is not { } level)
        {
            Log.Error("No LevelData found for id: {0}", levelId);
            return null;
        }

        var best = SaveDataHandler.GetLevelSaveData(levelId);
        var label = Open(followTransform, positionOffset);
        label.levelNameValue.Text = level.name;
        label.bestTimeValue.Text = ResultText.Time(best.completionTime);
        // Time and deaths turn into ??? by their own values, a non-finite time and int.MaxValue;
        // precision goes by wasBeaten.
        label.beatPrecisionValue.Text = best.wasBeaten ? ResultText.WholePercent(best.beatPrecisionAverage) : ResultText.Unknown;
        label.deathsValue.Text = ResultText.Deaths(best.totalNumberOfDeaths);
        return label;
    }
}
