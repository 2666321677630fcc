namespace Lumenfold;

// Shortcuts for a developer at the debugger. Nothing in the game calls them.
public sealed partial class GameManager
{
    /// <summary>Sends the main figure to the level's exit or, while none is shown, to another checkpoint.</summary>
    public void SkipLevelState()
    {
        if (PlayerBehaviourRef is not { } figure)
            return;

        IEnumerable<Component> exits = ActiveLevelObjectHandler?.Object.GetAllInChildren<LevelFinishTrigger>(true) ?? [];
        var checkpoints = Host.Scenes.FindAll<RespawnPoint>().Where(point => !Above(point).IsAt(figure.LastRespawnPosition));
        if (exits.Concat(checkpoints).FirstOrDefault(block => block.Object.Require<LevelObject>().ActiveInScene) is { } goal)
            figure.MovePlayerToPosition(Above(goal));
        else
            Log.Info("No RespawnPoints or LevelFinishTriggers found");

        static Vector3 Above(Component block) => block.Transform.Position + Vector3.Up;
    }

    public void BeatAllLevels() => ChangeAllResults(result => result.wasBeaten = true);

    public void GetAllBadges() => ChangeAllResults(result =>
    {
        if (result.wasBeaten)
            result.badgeNoDeath = result.badgeAllPickups = result.badgePerfectBP = true;
    });

    private void ChangeAllResults(Action<LevelSaveData> change)
    {
        foreach (var level in CurrentLevelConnectionSheet.GetLevels())
            change(SaveDataHandler.GetLevelSaveData(level.id));

        SaveDataHandler.EmitChange();
    }
}
