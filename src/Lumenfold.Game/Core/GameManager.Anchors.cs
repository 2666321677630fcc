namespace Lumenfold;

// All levels share one world. Each is put where its anchor meets the block that the figure stands on.
public sealed partial class GameManager
{
    /// <summary>The flags that mark levels as completed, in the campaign's order.</summary>
    public FlagMapping[] FlagMappings = [];

    /// <summary>The furthest level that the save's flags mark as completed.</summary>
    public string? GetLastCompletedLevel() =>
        FlagMappings.LastOrDefault(mapping => SaveDataHandler.saveData.GetFlag(mapping.flagName))?.levelId;

    /// <summary>The point of a level, in its own space, on which a figure arrives.</summary>
    /// <param name="absolute">Enter a hub at its start, not at the portal of the level just left.</param>
    public Vector3 GetSceneAnchorPosition(string prevLevelId, string targetLevelId, bool absolute = false)
    {
        if (LevelDataHandler.GetLevelData(targetLevelId) is { } target)
            return AnchorOf(target, prevLevelId, absolute);

        Log.Error("No targetLevelId specified");
        return Vector3.Zero;
    }

    private static Vector3 AnchorFromLevel(LevelData target, string prevLevelId, bool absolute)
    {
        Log.Info("TargetLevelData.type: {0}", target.type);
        if (target.type == LevelData.LevelType.hub && !absolute)
        {
            Log.Info("PREV LEVEL Level: {0}", prevLevelId);
            if (target.ConnectsToLevel(prevLevelId, out var portal))
            {
                Log.Info("AnchorPoint found for hub portal: {0}", portal);
                return portal;
            }
        }

        if (target.useStateSystem && target.GetState(target.initialState) is { } state)
        {
            var start = state.playerPositionOffset + Vector3.Down;
            Log.Info("No connection found. Anchor point of first state = {0}", start);
            return start;
        }

        Log.Info("No connection found. Anchor point = {0}", target.anchorPoint);
        return target.anchorPoint;
    }

    private void Place(LevelObjectHandler level, string prevLevelId, Vector3 triggerPosition)
    {
        bool leavingZone = useLevelConnectionSystem && prevLevelId == CurrentLevelConnectionSheet.TransitionZoneLevelId;
        var anchor = AnchorOf(level.levelData, leavingZone ? PrevLevelId : prevLevelId, absolute: false);
        var origin = triggerPosition - anchor;

        PaletteBehaviour.Instance.UpdateBaseOffsets(origin);
        Log.Info("Anchor point: {0}", anchor);
        level.Transform.Position = level.levelData.type == LevelData.LevelType.UserGenerated ? origin + Vector3.Down : origin;
    }

    private Vector3 AnchorOf(LevelData target, string prevLevelId, bool absolute)
    {
        if (prevLevelId == target.id)
        {
            Log.Info("Loading the same level, don't put on anchorpoint");
            return target.anchorPoint;
        }

        if (prevLevelId.Length > 0)
            return AnchorFromLevel(target, prevLevelId, absolute);

        if (target.type == LevelData.LevelType.hub)
        {
            if (SaveDataHandler.saveData.GameWasBeaten)
                return target.anchorPoint;

            if (GetLastCompletedLevel() is { } completed && target.ConnectsToLevel(completed, out var portal))
                return portal;
        }

        Log.Info("No prevLevelId specified");
        return target.anchorPoint;
    }

    public sealed record FlagMapping(string flagName, string levelId);
}
