namespace Lumenfold;

// The cache of built levels, and the queues that fill and empty it while nothing else is going on.
public sealed partial class GameManager
{
    /// <summary>Seconds of a frame after which a build or a deletion waits for the next, once it has done its least.</summary>
    private const double BlockTime = 0.003;

    /// <summary>
    /// Bytes that a build behind play may allocate in a frame, once it has done its least. Nearly all that it makes survives, and
    /// the collection after the frame marks it and mostly copies it too: a thousand new blocks, made in some 2 ms, added 3.5 to 6 ms.
    /// </summary>
    private const long BlockBytes = 512 * 1024;

    /// <summary>Blocks that each frame handles in any case, so that a build ends even where every frame is slow.</summary>
    private const int LeastBlocksPerFrame = 20;

    public required Template<LevelObjectHandler> levelParentTemplate;

    /// <summary>Blocks handled in one frame, at most, by a build and a deletion together.</summary>
    public int newObjectsPerFrame = 1000;

    private readonly Dictionary<string, LevelObjectHandler> loadedLevelsDict = [];
    private readonly HashSet<LevelObjectHandler> activeLevelAssembleAnimations = [];
    private readonly Queue<string> levelCreationQueue = new();
    private readonly LinkedList<string> levelDeletionQueue = new();
    private Routine? createLevelRoutine;
    private LevelTreeBuilder? building;
    private Routine? deleteLevelRoutine;
    private long allowanceFrame = -1;
    private int allowanceLeft;
    private long allocatedAtAllowance;

    public bool IsCreatingLevel => createLevelRoutine is { IsRunning: true };

    /// <summary>How far the running build has come, from 0 to 1.</summary>
    public float BuildProgress => IsCreatingLevel ? building?.Progress ?? 0 : 1;

    public bool IsLevelBuilt(string levelId) => loadedLevelsDict.ContainsKey(levelId);

    /// <summary>Whether a level is assembling, running or disassembling.</summary>
    public bool IsLevelActive(string levelId) => loadedLevelsDict.GetValueOrDefault(levelId) is { IsActive: true };

    public void SchedulePreloading(string levelId) => levelCreationQueue.Enqueue(levelId);

    public void ScheduleDeletion(string levelId) => levelDeletionQueue.AddLast(levelId);

    public void PreLoadLevel(string levelId)
    {
        if (levelId.Length == 0)
            return;

        if (IsCreatingLevel)
            Log.Warning("Already creating level from LevelData.");
        else if (IsLevelBuilt(levelId))
            Log.Info("Level with ID {0} already exists.", levelId);
        else if (LevelDataHandler.GetLevelData(levelId) is { } record && CanBuild(record))
            StartBuild(record);
    }

    public void UnloadLevel(string levelId)
    {
        if (levelId.Length == 0)
            return;

        // The level leaves the cache first: a load during the deletion then builds a new one instead of entering a ruin.
        if (loadedLevelsDict.Remove(levelId, out var level))
            deleteLevelRoutine = StartRoutine(DeleteLevelRoutine(level));
        else
            Log.Info("Level with ID {0} does not exist.", levelId);
    }

    /// <summary>The block that will stand at a world position some frames from now, in any active level.</summary>
    public SceneObject? GetObjectAtPosition(Vector3 position, int frameOffset)
    {
        foreach (var level in loadedLevelsDict.Values)
        {
            if (level is { IsActive: true, Object.ActiveSelf: true }
                && level.GetObjectAtPositionOnTimelines(position - level.Transform.Position, frameOffset, true) is { } block)
                return block;
        }

        return null;
    }

    /// <summary>Records also come from other players, so none is built unchecked.</summary>
    public static bool CanBuild(LevelData record)
    {
        string? fault = LevelDataCheck.FindFault(record);
        if (fault is not null)
            Log.Error("Level {0} ({1}) cannot be built: {2}", record.id, record.name, fault);

        return fault is null;
    }

    private bool IsBuiltFrom(LevelData record) => loadedLevelsDict.GetValueOrDefault(record.id)?.levelData == record;

    /// <summary>A level that has been edited, or whose record has been replaced, no longer is what its id stands for.</summary>
    private void DropIfOutdated(LevelData record)
    {
        if (IsBuiltFrom(record) || !loadedLevelsDict.TryGetValue(record.id, out var outdated))
            return;

        activeLevelAssembleAnimations.Remove(outdated);
        UnloadLevel(record.id);
    }

    private void StepQueues()
    {
        if (!IsCreatingLevel && !IsLoadingLevel && activeLevelAssembleAnimations.Count == 0
            && levelCreationQueue.TryDequeue(out string? wanted))
            PreLoadLevel(wanted);

        if (deleteLevelRoutine is not { IsRunning: true } && levelDeletionQueue.First is { } unwanted)
        {
            levelDeletionQueue.Remove(unwanted);
            UnloadLevel(unwanted.Value);
        }
    }

    private void CancelDeletion(string levelId) => levelDeletionQueue.Remove(levelId);

    private Routine StartBuild(LevelData record) => createLevelRoutine = StartRoutine(CreateLevelFromLevelDataRoutine(record));

    private IEnumerable<Wait> CreateLevelFromLevelDataRoutine(LevelData record)
    {
        var builder = building = new LevelTreeBuilder(levelParentTemplate.Instantiate(), record);
        foreach (var stored in builder.Blocks)
        {
            while (IsAllowanceSpent())
                yield return Wait.NextFrame;

            builder.Place(stored, GetObjectFromPool(stored.typeId));
            if (TakeFromAllowance())
                yield return Wait.NextFrame;
        }

        loadedLevelsDict.TryAdd(record.id, builder.Level);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// A build and a deletion share one frame's allowance of blocks. The end of a level change often starts both at once, and
    /// its frames would otherwise do twice the work.
    /// </summary>
    private bool IsAllowanceSpent() => allowanceFrame == Time.FrameCount && allowanceLeft == 0;

    /// <returns>Whether that block was the last that this frame allows.</returns>
    private bool TakeFromAllowance()
    {
        if (allowanceFrame != Time.FrameCount)
            (allowanceFrame, allowanceLeft, allocatedAtAllowance) =
                (Time.FrameCount, newObjectsPerFrame, GC.GetAllocatedBytesForCurrentThread());

        // On a slow machine, or in a frame that has begun a load, the blocks would take the frame over its time. A build that a
        // load waits for keeps to the time alone: nothing is played meanwhile, and a large level would take twice as long to stand.
        if (--allowanceLeft < newObjectsPerFrame - LeastBlocksPerFrame
            && (Time.SpentInFrame > BlockTime
                || (!IsLoadingLevel && GC.GetAllocatedBytesForCurrentThread() - allocatedAtAllowance > BlockBytes)))
            allowanceLeft = 0;

        return allowanceLeft == 0;
    }

    private IEnumerable<Wait> DeleteLevelRoutine(LevelObjectHandler level)
    {
        level.Enabled = false;
        foreach (var block in level.CopyLevelObjects())
        {
            while (IsAllowanceSpent())
                yield return Wait.NextFrame;

            ReturnToPool(block);
            if (TakeFromAllowance())
                yield return Wait.NextFrame;
        }

        level.Object.Destroy();
    }

    private void HandleLevelDisassembleEvent(string levelId, bool returnedToPool)
    {
        if (!loadedLevelsDict.TryGetValue(levelId, out var level))
            return;

        activeLevelAssembleAnimations.Remove(level);

        // There is no end to the players' levels, so keeping them would let memory grow with every one played.
        if (level.levelData.type is LevelData.LevelType.level or LevelData.LevelType.UserGenerated)
            ScheduleDeletion(levelId);
    }
}
