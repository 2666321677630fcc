namespace Lumenfold;

/// <summary>One row of a list of times.</summary>
public sealed class CompletionTimeEntry : Component
{
    public Label levelNameLabel = null!;
    public Label completionTimeLabel = null!;

    public void Init(string levelName, float completionTime) =>
        (levelNameLabel.Text, completionTimeLabel.Text) = (levelName, ResultText.ExactTime(completionTime));
}
