namespace Lumenfold;

/// <summary>
/// Says that a level is being built when a load has to wait for that, with how far the build has come, until the level stands
/// in view.
/// Most levels are built ahead or within a moment, and those show nothing.
/// </summary>
public sealed class LevelBuildProgress : Singleton<LevelBuildProgress>
{
    /// <summary>Seconds of waiting after which the wait is worth a word.</summary>
    public const float ShownAfter = 0.3f;

    public required SceneObject chip;
    public required ProgressBar bar;

    private float waited;

    /// <summary>Whether the notice is up.</summary>
    public static bool IsOnScreen => IfPresent is { chip.ActiveInHierarchy: true };

    // Late, so that it sees what the frame's build and assembly have done.
    protected override void OnLateFrame()
    {
        var game = GameManager.IfPresent;
        bool building = game is { IsLoadingLevel: true, IsCreatingLevel: true };
        if (building)
            waited += Time.UnscaledDelta;

        // Once up, it stays until the level has dropped into place where the player looks, so that the wait ends in
        // something to look at. Blocks out of sight may go on dropping for seconds, and are no longer worth a word.
        bool arriving = game is { IsLoadingLevel: true }
            || game?.ActiveLevelObjectHandler is { IsActive: true, IsAssembled: false, StandsInSight: false };
        if (building && waited >= ShownAfter)
        {
            chip.SetActive(true);
        }
        else if (!arriving)
        {
            chip.SetActive(false);
            waited = 0;
        }

        bar.Value = building ? game!.BuildProgress : 1;
    }
}
