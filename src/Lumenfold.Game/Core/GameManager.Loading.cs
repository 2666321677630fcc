namespace Lumenfold;

// The load road, by which every change of level happens.
public sealed partial class GameManager
{
    public static readonly LevelLoadingEvent OnLevelLoadingStarted = new();

    /// <summary>The target is current and in place, and has begun to assemble.</summary>
    public static readonly LevelLoadingEvent OnAfterLevelInitialized = new();

    private Routine? levelLoadingRoutine;
    private bool isStartingLoad;

    /// <param name="prevLevelId">Empty when the load does not come from a level: start-up, a new game, a menu.</param>
    /// <param name="triggerPosition">The block that the figure stands on when the new level arrives.</param>
    public delegate void LevelLoadingDelegate(string prevLevelId, string targetLevelId, Vector3 triggerPosition);

    public bool IsLoadingLevel => isStartingLoad || levelLoadingRoutine is { IsRunning: true };

    /// <inheritdoc cref="LoadLevel(string, LevelData, Vector3, GameState)"/>
    public bool LoadLevel(string prevLevelId, string targetLevelId, Vector3 triggerPosition, GameState targetState)
    {
        if (LevelDataHandler.GetLevelData(targetLevelId) is { } target)
            return LoadLevel(prevLevelId, target, triggerPosition, targetState);

        Log.Error("No LevelData found for id: {0}", targetLevelId);
        return false;
    }

    /// <summary>Brings a level in under the figure. One that is built already is loaded before this returns.</summary>
    /// <returns>False when the load was refused, which leaves the game as it was.</returns>
    public bool LoadLevel(string prevLevelId, LevelData targetLevelData, Vector3 triggerPosition, GameState targetState)
    {
        if (IsLoadingLevel)
        {
            Log.Error("Game is already loading another scene.");
            return false;
        }

        if (!IsBuiltFrom(targetLevelData) && !CanBuild(targetLevelData))
            return false;

        AudioManager.Instance.SetParameter(MusicParameters.TransitionFx, 1);
        if (targetLevelData.type == LevelData.LevelType.credits)
            OpenCredits();

        // The collection after this frame already belongs to the load, which the frame's own mark was made too early to see.
        Host.IsBuilding = true;

        // The routine's first part runs before it is returned, and its listeners must already see a load running.
        isStartingLoad = true;
        try
        {
            levelLoadingRoutine = StartRoutine(LoadLevelRoutine(prevLevelId, targetLevelData, triggerPosition, targetState));
        }
        finally
        {
            isStartingLoad = false;
        }

        return true;
    }

    private IEnumerable<Wait> LoadLevelRoutine(
        string prevLevelId, LevelData target, Vector3 triggerPosition, GameState targetState)
    {
        CancelDeletion(target.id);
        DropIfOutdated(target);
        CurrentState = GameState.loading;
        m_targetState = targetState;
        OnLevelLoadingStarted.Raise(prevLevelId, target.id, triggerPosition);

        if (IsLevelBuilt(target.id))
            Log.Info("Grabbing level {0} from cache", target.id);
        else if (IsCreatingLevel)
            yield return Wait.For(createLevelRoutine!);

        if (!IsLevelBuilt(target.id))
        {
            Log.Info("creating new level {0} | {1}", target.id, target.name);
            yield return Wait.For(StartBuild(target));
        }

        var level = loadedLevelsDict[target.id];
        Place(level, prevLevelId, triggerPosition);
        CurrentLevelId = target.id;
        level.Object.SetActive(true);

        foreach (var other in loadedLevelsDict.Values.Where(other => other != level && other.IsActive).ToList())
        {
            other.Unload(returnToPool: false);
            activeLevelAssembleAnimations.Add(other);
        }

        // A user level stands one lower than the block that the figures came by, and they come down with it.
        if (target.type == LevelData.LevelType.UserGenerated)
            level.SendFiguresToStart();

        level.Init(animateIn: true);
        activeLevelAssembleAnimations.Add(level);
        OnAfterLevelInitialized.Raise(prevLevelId, target.id, triggerPosition);
    }

    private void LevelObjectHandler_OnLevelAssembled(string levelId)
    {
        if (levelId == ActiveLevelObjectHandler?.levelId)
        {
            Log.Info("GameManager: Received OnLevelAssembled event.");
            if (LevelDataHandler.GetLevelData(levelId) is null)
                Log.Error("No LevelData found for {0}", levelId);

            // A playlist names levels that are still on their way. Those queue themselves when they arrive.
            foreach (string neighbour in CurrentLevelConnectionSheet.GetAllConnectedLevelIds(levelId))
            {
                if (CurrentUserLevelConnectionSheet is null || LevelDataHandler.LevelDataDict.ContainsKey(neighbour))
                    SchedulePreloading(neighbour);
            }
        }

        activeLevelAssembleAnimations.RemoveWhere(level => level.levelId == levelId);

        AttachWaitingEditor(levelId);
        CurrentState = m_targetState;
    }
}
