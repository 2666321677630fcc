using System.Diagnostics;
using System.Reflection;
using Lumenfold.Desktop;

namespace Lumenfold.Benchmarks;

/// <summary>Runs inside the game: starts a new game as soon as the title stands, and measures the first level's arrival.</summary>
internal sealed class LargeLevelVisitor : Component
{
    public const string Variable = "LUMENFOLD_VISITOR";

    private const double Megabyte = 1 << 20;

    private bool timing;
    private bool standing;
    private readonly Stopwatch load = new();
    private TimeSpan pausedSoFar;
    private (double Game, double Whole) longest;
    private int longestGameFrameNumber;
    private int frameNumber;
    private (int All, int WithProgress) frames;

    private static GameManager Game => GameManager.Instance;

    private static bool Stands(string levelId) => Game is { IsLoadingLevel: false, ActiveLevelObjectHandler.IsAssembled: true }
        && Game.CurrentLevelId == levelId;

    // What the player sees: the level has dropped into place where a camera looks, and play goes on while its blocks out of
    // sight land. The notice of the build stays up until then.
    private static bool StandsInSight(string levelId) =>
        Game is { IsLoadingLevel: false, ActiveLevelObjectHandler.StandsInSight: true } && Game.CurrentLevelId == levelId;

    protected override void OnFirstFrame() => StartRoutine(Visit());

    protected override void OnFrame()
    {
        var paused = GC.GetTotalPauseDuration();
        double cost = Host.LastFrameCost + (paused - pausedSoFar).TotalSeconds;
        pausedSoFar = paused;
        if (!timing)
            return;

        // This hook sees the cost of the frame before its own: the frame that New Game is pressed in is number 1.
        frameNumber++;
        if (cost > longest.Game)
            longestGameFrameNumber = frameNumber;

        longest = (Math.Max(longest.Game, cost), Math.Max(longest.Whole, Time.UnscaledDelta));
        // A wait shorter than that is not worth a word, so the notice cannot be in its first frames.
        if (!standing && load.Elapsed.TotalSeconds >= LevelBuildProgress.ShownAfter)
            frames = (frames.All + 1, frames.WithProgress + (LevelBuildProgress.IsOnScreen ? 1 : 0));
    }

    private static void Tell(Reading reading, double value) =>
        Console.WriteLine($"{Tourist.Mark}{reading} {NumberText.Write((float)value)}");

    private IEnumerable<Wait> Visit()
    {
        while (!Stands(LevelIds.Title) || MainMenu.Instance is null)
            yield return Wait.NextFrame;

        if (MenuManager.Instance.TopMenu is ControllerDetectionPrompt)
            ControllerDetectionPrompt.Hide();

        // Compiling the visitor is no part of what it measures, and takes a frame of its own.
        Precompiler.Compile([typeof(LargeLevelVisitor), .. typeof(LargeLevelVisitor).GetNestedTypes(BindingFlags.NonPublic)]);
        yield return Wait.NextFrame;
        string first = Game.CampaignLevelConnectionSheet.NewLevelId;
        var watch = Stopwatch.StartNew();
        load.Start();
        timing = true;
        MainMenu.Instance!.OnNewGamePressed();
        double built = 0;
        while (!StandsInSight(first))
        {
            if (built == 0 && Game.IsLevelBuilt(first))
                built = watch.Elapsed.TotalSeconds;

            yield return Wait.NextFrame;
        }

        // The frames after it are played: their cost still counts, their notice no longer.
        standing = true;
        double inSight = watch.Elapsed.TotalSeconds;
        while (!Stands(first))
            yield return Wait.NextFrame;

        timing = false;
        Tell(Reading.LargeLevelSeconds, inSight);
        Tell(Reading.LargeLevelAllLanded, watch.Elapsed.TotalSeconds);
        Tell(Reading.LargeLevelBuilt, built);
        Tell(Reading.LargeLevelLongestGameFrame, longest.Game * 1000);
        Tell(Reading.LargeLevelLongestGameFrameNumber, longestGameFrameNumber);
        Tell(Reading.LargeLevelLongestWholeFrame, longest.Whole * 1000);
        Tell(Reading.LargeLevelProgressShown, 100.0 * frames.WithProgress / Math.Max(1, frames.All));
        Tell(Reading.LargeLevelBlocks, Game.ActiveLevelObjectHandler!.AllLevelObjects.Count);

        // Its neighbours are built next in either case; what is measured is the level that has just arrived. The resident
        // memory is read first, as a player's process holds it: a playing game never forces a full collection, and one
        // changes what the collector keeps committed.
        yield return Wait.Frames(2);
        Tell(Reading.LargeLevelResident, Environment.WorkingSet / Megabyte);
        Tell(Reading.LargeLevelHeap, GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        Tell(Reading.LargeLevelCollectedResident, Environment.WorkingSet / Megabyte);
    }
}
