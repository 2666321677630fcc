using System.Diagnostics;
using System.Reflection;
using Lumenfold.Desktop;

namespace Lumenfold.Benchmarks;

/// <summary>Runs inside the game: goes through the campaign from exit to exit, and prints what it measures.</summary>
internal sealed class Tourist : Component
{
    public const string Mark = "@tourist ";
    public const int ChangesForMemory = 200;

    private const double Megabyte = 1 << 20;

    /// <summary>Seconds of game code that a frame of a level change may take.</summary>
    public const double FrameBudget = 0.008;

    private int changes;
    private int slowFrames;
    private TimeSpan pausedSoFar;
    private (double Game, double Whole) longest;

    private static GameManager Game => GameManager.Instance;

    private static bool IsCalm =>
        Game is { IsLoadingLevel: false, IsCreatingLevel: false, ActiveLevelObjectHandler.IsAssembled: true };

    protected override void OnFirstFrame() => StartRoutine(Tour());

    protected override void OnFrame()
    {
        // The game collects between frames, where the host's own figure does not see it.
        var paused = GC.GetTotalPauseDuration();
        double cost = Host.LastFrameCost + (paused - pausedSoFar).TotalSeconds;
        pausedSoFar = paused;
        if (changes == 0)
            return;

        longest = (Math.Max(longest.Game, cost), Math.Max(longest.Whole, Time.UnscaledDelta));
        if (cost > FrameBudget)
            slowFrames++;
    }

    private static void Tell(Reading reading, double value = 0) =>
        Console.WriteLine($"{Mark}{reading} {NumberText.Write((float)value)}");

    /// <summary>The current level's way on: in the hub, the first portal to a level not yet beaten.</summary>
    private static LevelFinishTrigger NextExit() => Game.ActiveLevelObjectHandler!.AllLevelObjects
        .Select(block => block.Object.Get<LevelFinishTrigger>())
        .OfType<LevelFinishTrigger>()
        .OrderBy(exit => exit.Id)
        .First(exit => Game.CurrentLevelId != LevelIds.Hub
            || !SaveDataHandler.GetLevelSaveData(Game.GetTargetLevelId(LevelIds.Hub, exit)).wasBeaten);

    private static IEnumerable<Wait> UntilAtRest()
    {
        // Once a level stands, the last one is deleted and its neighbours are built, one after another.
        for (int calmFrames = 0; calmFrames < 4; calmFrames = IsCalm ? calmFrames + 1 : 0)
            yield return Wait.NextFrame;
    }

    /// <summary>Whether the frame just drawn holds something of the title menu.</summary>
    private static bool MenuWasDrawn => MainMenu.Instance is { } menu
        && Host.Canvases.Shown.Contains(menu.Canvas) && Host.Canvases.Inspect(menu.Canvas).Count > 0;

    private IEnumerable<Wait> Tour()
    {
        // The state turns as the title scene's first frame begins. The benchmark once stopped its clock a frame later.
        yield return Wait.EndOfFrame;
        bool menuDrawn = MenuWasDrawn;
        yield return Wait.NextFrame;
        double titleState = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        // A person sees the title once a frame that holds its menu has been presented, which is done by the next frame.
        while (!menuDrawn)
        {
            yield return Wait.EndOfFrame;
            menuDrawn = MenuWasDrawn;
            yield return Wait.NextFrame;
        }

        Tell(Reading.TitleState, titleState);
        Tell(Reading.TitleShown);

        // Compiling the tourist is no part of what it measures.
        Precompiler.Compile([typeof(Tourist), .. typeof(Tourist).GetNestedTypes(BindingFlags.NonPublic)]);
        yield return Wait.For(StartRoutine(UntilAtRest()));
        if (MenuManager.Instance.TopMenu is ControllerDetectionPrompt)
            ControllerDetectionPrompt.Hide();

        // Faster game time makes the flights shorter, and none of their frames cheaper.
        yield return Wait.For(StartRoutine(Campaign(timeScale: 5)));
        Tell(Reading.Changes, changes);
        Tell(Reading.LongestGameFrame, longest.Game * 1000);
        Tell(Reading.LongestWholeFrame, longest.Whole * 1000);
        Tell(Reading.SlowFrames, slowFrames);

        Host.Display.TargetFrameRate = 1000;
        var (heap, resident, kept) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet, KeptResident());
        for (changes = 0; changes < ChangesForMemory;)
            yield return Wait.For(StartRoutine(Campaign(timeScale: 100)));

        Tell(Reading.HeapGrowth, (GC.GetTotalMemory(forceFullCollection: true) - heap) / Megabyte);
        Tell(Reading.ResidentGrowth, (Environment.WorkingSet - resident) / Megabyte);
        Tell(Reading.KeptResidentGrowth, (KeptResident() - kept) / Megabyte);
        Tell(Reading.PeakResident, Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
    }

    /// <summary>
    /// The resident memory once the collector has given back to the system all that it keeps free: how much of that it
    /// keeps from one moment to the next is its own choice, and moves the plain reading by some 30 MB.
    /// </summary>
    private static long KeptResident()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }

    /// <summary>From the title through every level and the credits, and back to the title.</summary>
    private IEnumerable<Wait> Campaign(float timeScale)
    {
        Time.Scale = timeScale;
        SaveDataHandler.ClearSaveData();
        yield return Change(MainMenu.Instance!.OnNewGamePressed);
        while (MenuManager.Instance.TopMenu is not CreditsMenu)
        {
            var (id, exit) = (Game.CurrentLevelId, NextExit());
            Game.PlayerBehaviourRef!.MovePlayerToPosition(exit.Transform.Position + Vector3.Up);
            for (; Game.CurrentLevelId == id && Game.PlayerBehaviourRef.CurrentState != PlayerBehavior.PlayerState.idle;)
                yield return Wait.NextFrame;

            // An exit that is not on show has to be told.
            yield return Wait.Frames(2);
            yield return Change(() =>
            {
                if (Game.CurrentLevelId == id && !Game.IsLoadingLevel)
                    LevelFinishTrigger.OnLevelFinishTrigger.Raise(id, exit);
            });
        }

        yield return Change(CreditsMenu.Instance!.OnBackPressed);
    }

    private Wait Change(Action begin)
    {
        changes++;
        begin();
        return Wait.For(StartRoutine(UntilAtRest()));
    }
}
