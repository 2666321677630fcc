/*
 * Fills one row with a name and a time to the hundredth, which reads ??? when it is not finite;
 * without both labels it only logs a warning.
 */
namespace Lumenfold;

/// <summary>One row of a list of times.</summary>
public sealed class CompletionTimeEntry : Component
{
    public Label? levelNameLabel;
    public Label? completionTimeLabel;

    public void Init(string levelName, float completionTime)
    {
        if (levelNameLabel is null || completionTimeLabel is null)
            Log.Warning("Set necessary references in the inspector of {0}", nameof(CompletionTimeEntry));
        else
            (levelNameLabel.Text, completionTimeLabel.Text) = (levelName, ResultText.ExactTime(completionTime));
    }
}
