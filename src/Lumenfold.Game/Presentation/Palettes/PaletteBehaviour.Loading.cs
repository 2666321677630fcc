/*
 * Switches the palette state over when a level starts loading, and keeps the world offset that the
 * shaders use. OnLevelLoadingStarted ends by setting currentLevelData and basePalette, from which
 * FlushAll draws on later frames. Its early returns leave currentLevelData at the old level.
 */
namespace Lumenfold;

public sealed partial class PaletteBehaviour
{
    /// <summary>Where the level's origin stands in the world. Split lines are measured from there.</summary>
    public Vector3 WorldspaceOffset
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            WriteWorldspaceOffset();
        }
    }

    public void UpdateBaseOffsets(Vector3 worldspaceOffset) => WorldspaceOffset = worldspaceOffset;

    private void OnLevelLoadingStarted(string? previousId, string targetId, Vector3 triggerPosition)
    {
        var previous = LevelDataHandler.GetLevelData(previousId);
        // The condition also assigns: basePalette goes back to the previous level's own palette,
        // undoing a dark or portal palette before the split lines are searched for it.
        if (previous is not null && (basePalette = Palette.GetPalette(previous.basePaletteName)) is null)
        {
            Log.Warning("No basePalette found");
            return;
        }

        if (LevelDataHandler.GetLevelData(targetId) is not { } target)
        {
            Log.Warning("No targetLevelData found");
            return;
        }

        // While no portal palette name is set, a preserving level gets null here and still goes
        // on; WriteLevelPalettes then looks up the level's basePaletteName.
        var next = Palette.GetPalette(target.preserveBasePalette ? LastPortalPaletteName : target.basePaletteName);
        if (target.preserveBasePalette)
        {
            Log.Info("Preserving portal palette: {0}", next);
        }
        else if (next is null)
        {
            Log.Warning("No targetBasePalette found");
            return;
        }

        if (previous is { splitPalettes: [] })
            LogSplitIndex("Found basePalette in target split lines at index {0}", target, basePalette);
        else if (previous is not null)
            LogSplitIndex("Found target basePalette in current split lines at index {0}", previous, next);

        currentLevelData = target;
        // A dark palette wins over both the portal's and the level's. WriteOverride later compares
        // names to see that it is in use.
        basePalette = target.darkPaletteName.Length > 0 ? Palette.GetPalette(target.darkPaletteName) : next;
    }

    private static void LogSplitIndex(string message, LevelData level, Palette? palette)
    {
        int index = level.splitPalettes.FindLastIndex(split => split.name == palette?.Name);
        if (index >= 0)
            Log.Info(message, index);
    }
}
