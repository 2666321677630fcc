namespace Lumenfold;

/// <summary>
/// Turns play into progress: it times and counts the current run, and is the only writer of the save file. This file
/// holds the run; what is recorded of it has its own.
/// </summary>
public sealed partial class LevelStats : Singleton<LevelStats>
{
    /// <summary>A run's clock has started, in the level of that id.</summary>
    public static readonly Signal<string> OnLevelStart = new();

    private double timeAtLevelStart;
    private double timeAtPauseStart;
    private float beatPrecisionAccumulated;
    private int beatPrecisionCount;
    private int totalNumberOfDeaths;

    public double TimePaused { get; private set; }

    /// <summary>The run's seconds of real time, without its pauses.</summary>
    public float CurrentTime => (float)(Time.Real - TimePaused - timeAtLevelStart);

    /// <summary>The share of the run's steps that were perfect; 1 before the first.</summary>
    public float averageBeatprecision => beatPrecisionCount > 0 ? beatPrecisionAccumulated / beatPrecisionCount : 1;

    /// <summary>Writes the save file, and tells the player how that went.</summary>
    public static void SaveChanges()
    {
        // This happens in mid-stride, and a disk can take several frames to confirm a write.
        SaveDataHandler.saveData.SaveInBackground(SaveDataHandler.SaveDataFilename, Announce);
        SaveDataHandler.EmitChange();

        static void Announce(bool saved)
        {
            if (saved)
                UserNotificationHandler.Instance.DoSave();
            else
                UserNotificationHandler.Instance.Display("Your progress could not be saved.", 4, true);
        }
    }

    /// <summary>Starts the run over.</summary>
    public void Reset() =>
        (timeAtLevelStart, TimePaused, beatPrecisionAccumulated, beatPrecisionCount, totalNumberOfDeaths) =
            (Time.Real, 0, 0, 0, 0);

    protected override void OnEnable()
    {
        Listen(LevelObjectHandler.OnLevelAssembled, StartRun);
        Listen(GameManager.OnGameStateChange, HandleGameStateChange);
        Listen(PlayerBehavior.OnPlayerMove, HandlePlayerMove);
        Listen(PlayerBehavior.OnPlayerDeath, (_, _, _, _) => CountDeath());
        Listen(LevelFinishTrigger.OnLevelFinishTrigger, (levelId, _) => RecordFinish(levelId));
        Listen(GameManager.OnAfterLevelInitialized, (prevLevelId, targetLevelId, _) => RecordArrival(prevLevelId, targetLevelId));
    }

    protected override void OnFirstFrame() => StartRun(GameManager.Instance.CurrentLevelId);

    private void StartRun(string levelId)
    {
        Reset();
        OnLevelStart.Raise(levelId);
    }

    private void HandleGameStateChange(GameManager.GameState previous, GameManager.GameState state)
    {
        if (state == GameManager.GameState.paused)
        {
            timeAtPauseStart = Time.Real;
        }
        else if (state == GameManager.GameState.playing && previous == GameManager.GameState.paused)
        {
            TimePaused += Time.Real - timeAtPauseStart;
        }
        else if (state == GameManager.GameState.playing && previous == GameManager.GameState.titlescreen)
        {
            // A level that was on show behind a menu is now played: the time spent looking at it is not the run's.
            Reset();
        }
    }

    private void HandlePlayerMove(PlayerBehavior player, float precision, float timing)
    {
        beatPrecisionAccumulated += precision;
        beatPrecisionCount++;
    }

    private void CountDeath()
    {
        totalNumberOfDeaths++;
        int lifetime = ++SaveDataHandler.saveData.totalDeaths;
        if (lifetime >= 100)
            APIManager.RequestAchievement("DIE_HUNDRED");

        if (lifetime >= 1000)
            APIManager.RequestAchievement("DIE_THOUSAND");
    }
}
