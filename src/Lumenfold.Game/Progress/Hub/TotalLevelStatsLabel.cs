/*
 * Opens a label, adds one row for each listed level that has data, and closes with a total row
 * made from the same template.
 */
namespace Lumenfold;

/// <summary>The best times of some levels, and the total of those that have one.</summary>
public sealed class TotalLevelStatsLabel : WorldspaceUI<TotalLevelStatsLabel>
{
    public required Template<CompletionTimeEntry> entryTemplate;
    public required IReadOnlyList<string> levelIds;
    public SceneObject labelGroupParent = null!;

    public static TotalLevelStatsLabel Show(Transform followTransform, Vector3 positionOffset)
    {
        var label = Open(followTransform, positionOffset);
        label.Fill();
        return label;
    }

    private void Fill()
    {
        List<float> times = [];
        foreach (string id in levelIds)
        {
            if (LevelDataHandler.GetLevelData(id) is not { } level)
            {
                Log.Error("No LevelData found for id: {0}", id);
                // An unknown id gets neither a row nor a share in the total.
                continue;
            }

            times.Add(SaveDataHandler.GetLevelSaveData(id).completionTime);
            AddEntry(level.name, times[^1]);
        }

        // Levels without a finite time keep their row but are left out here: 75.5, infinity and 20
        // add up to 95.5, shown as 1:35:50. With no finite time the NaN default makes the total
        // read ??? instead of 0:00:00.
        AddEntry(Host.Localiser["TOTAL:"], times.Where(float.IsFinite).DefaultIfEmpty(float.NaN).Sum());
    }

    private void AddEntry(string name, float seconds) =>
        entryTemplate.Instantiate(labelGroupParent.Transform).Init(name, seconds);
}
