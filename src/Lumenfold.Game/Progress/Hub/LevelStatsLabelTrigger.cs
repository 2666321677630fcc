namespace Lumenfold;

/// <summary>Shows the best results of the level just left.</summary>
public sealed class LevelStatsLabelTrigger : LabelTrigger
{
    protected override WorldspaceUI? OpenLabel()
    {
        // The transition zone has no results of its own: the level before it is the one that was meant.
        var game = GameManager.Instance;
        bool viaZone = game.PrevLevelId == game.CurrentLevelConnectionSheet.TransitionZoneLevelId;
        return LevelStatsLabel.Show(
            viaZone ? LevelStats.Instance.LastCompletedLevel : game.PrevLevelId, Transform, positionOffset);
    }
}
