namespace Lumenfold;

// A level drops into place block by block, and leaves the same way, upwards.
public sealed partial class LevelObjectHandler
{
    /// <summary>The level's id.</summary>
    public static readonly Signal<string> OnLevelAssembled = new();

    /// <summary>The level's id, and whether its blocks went back to the pool.</summary>
    public static readonly Signal<string, bool> OnLevelDisassembled = new();

    public bool playLevelStartAnimation = true;

    // Lengths in beats: of the assembly, of the disassembly, and of one block's flight.
    public float levelStartAnimationTimePercent = 4;
    public float levelEndAnimationTimePercent = 4;
    public float individualDurationPercent = 1;

    public float yOffsetAssemble = 10;
    public float yOffsetDisassemble = 10;
    public int maxObjectsPerFrame = 100;

    private Routine? assembleAnimationRoutine;
    private Routine? disassembleAnimationRoutine;
    private Worker? sortingThread;

    /// <summary>The level stands whole: it is active, and neither coming nor going.</summary>
    public bool IsAssembled =>
        IsActive && assembleAnimationRoutine is not { IsRunning: true } && disassembleAnimationRoutine is not { IsRunning: true };

    public float LevelStartAnimationTimeAbsolute => TimePerBeat * levelStartAnimationTimePercent;

    public float LevelEndAnimationTimeAbsolute => TimePerBeat * levelEndAnimationTimePercent;

    private float individualDurationAbsolute => TimePerBeat * individualDurationPercent;

    public void Unload(bool returnToPool)
    {
        if (disassembleAnimationRoutine is { IsRunning: true })
            return;

        assembleAnimationRoutine?.Stop();
        CatchUpEverywhere();
        disassembleAnimationRoutine = StartRoutine(LevelDisassemble(returnToPool));
    }

    private void StartAssembly()
    {
        if (assembleAnimationRoutine is { IsRunning: true })
            return;

        disassembleAnimationRoutine?.Stop();
        assembleAnimationRoutine = StartRoutine(LevelAssemble());
    }

    private IEnumerable<Wait> LevelAssemble()
    {
        IsActive = true;
        SetBeatBehaviour(false);
        var flight = new LevelFlight(LevelStartAnimationTimeAbsolute, individualDurationAbsolute, maxObjectsPerFrame);
        while (sortingThread is { IsAlive: true })
            yield return Wait.NextFrame;

        var blocks = CopyLevelObjects();
        int lifted = 0;
        ExpectLandings(blocks.Length);
        foreach (var wait in flight.Run(blocks, Lift, Drop, Land))
            yield return wait;

        NoteAllLanded();

        // The event frees the figures and starts the music, which neither a pause nor the next load must see undone.
        while (GameManager.Instance is { IsPaused: true } or { IsLoadingLevel: true })
            yield return Wait.NextFrame;

        Subscribe();
        SetBeatBehaviour(true);
        Host.Physics.SyncTransforms();
        OnLevelAssembled.Raise(levelId);

        void Lift(LevelObject block)
        {
            // A level can be entered again before it has quite left. Hiding its blocks first arms them anew.
            block.SetActiveInScene(false);
            block.Transform.LocalPosition = block.InitialLocalPositionInLevel + Vector3.Up * yOffsetAssemble;
            block.SetActiveInScene(true);
            NoteLifted(block, ++lifted == blocks.Length);
        }

        // Only the first frame can be seen flying.
        void Drop(LevelObject block, float? progress)
        {
            if (!block.ActiveOnFrame)
            {
                MoveTowards(block, block.InitialLocalPositionInLevel, 1);
                return;
            }

            bool away = block.Transform.LocalPosition != block.InitialLocalPositionInLevel;
            MoveTowards(block, block.InitialLocalPositionInLevel, progress ?? 1);
            if (away && block.Transform.LocalPosition == block.InitialLocalPositionInLevel)
                NoteLanded(block);
        }

        void Land(LevelObject block)
        {
            block.Transform.LocalPosition = block.InitialLocalPositionInLevel;
            block.SetActiveOnFrame(IsOnCurrentFrame(block));
        }
    }

    private IEnumerable<Wait> LevelDisassemble(bool returnToPool)
    {
        Log.Info("LevelDisassemble started: {0}", levelId);
        SetBeatBehaviour(false);
        var flight = new LevelFlight(LevelEndAnimationTimeAbsolute, individualDurationAbsolute, maxObjectsPerFrame);
        while (sortingThread is { IsAlive: true })
            yield return Wait.NextFrame;

        foreach (var wait in flight.Run(CopyLevelObjects(), Settle, Rise, Vanish))
            yield return wait;

        IsActive = false;
        OnLevelDisassembled.Raise(levelId, returnToPool);
        if (levelData.type == LevelData.LevelType.hub)
            SortBlocksInBackground();

        static void Settle(LevelObject block) => block.Transform.LocalPosition = block.InitialLocalPositionInLevel;

        void Rise(LevelObject block, float? progress)
        {
            if (!block.IgnoreDuringDisassembleAnimation && (progress is not null || !block.DontAutoReturnToPool))
                MoveTowards(block, Above(block), progress ?? 1);
        }

        void Vanish(LevelObject block)
        {
            block.SetActiveInScene(false);
            if (returnToPool)
                block.LevelObjectHandler = null;
            else if (!block.IgnoreDuringDisassembleAnimation)
                block.Transform.LocalPosition = Above(block);
        }

        Vector3 Above(LevelObject block) => block.InitialLocalPositionInLevel + Vector3.Up * yOffsetDisassemble;
    }

    /// <summary>From its second visit on, a hub comes and goes as a wave through space.</summary>
    private void SortBlocksInBackground()
    {
        var figure = (PlayerManager.Instance.MainPlayer?.Transform.Position ?? Vector3.Zero) - Transform.Position;
        sortingThread = Worker.Start("Hub sort", () =>
        {
            lock (allLevelObjects)
                allLevelObjects.SortByDistanceToPosition(figure, ascending: true);
        });
    }

    // Most blocks of a pass are waiting for their turn or are in place already, and moving a block costs a walk of its parts.
    private static void MoveTowards(LevelObject block, Vector3 target, float progress)
    {
        var position = block.Transform.LocalPosition;
        if (progress > 0 && position != target)
            block.Transform.LocalPosition = progress >= 1 ? target : Maths.Lerp(position, target, progress);
    }
}
