namespace Lumenfold;

// Where an exit leads: to an override, along the connection sheet, to a fallback, or back to the title.
public sealed partial class GameManager
{
    public delegate void LevelFinishHandler(string currentLevelId, string targetLevelId, Vector3 triggerPosition);

    /// <summary>Replaces the routing of the next exit, once.</summary>
    public LevelFinishHandler? LevelFinishOverride { get; set; }

    /// <summary>Handles the next exit that leads nowhere, once.</summary>
    public LevelFinishHandler? LevelFallbackOverride { get; set; }

    /// <summary>Where an exit of a level leads.</summary>
    public string GetTargetLevelId(string prevLevelId, LevelFinishTrigger trigger) => useLevelConnectionSystem
        ? GetTargetLevelId(prevLevelId, trigger.Id)
        : LevelDataHandler.GetLevelData(prevLevelId)?.GetTargetSceneId(trigger.Transform.LocalPosition) ?? "";

    public string GetTargetLevelId(string prevLevelId, int exitId) =>
        CurrentLevelConnectionSheet.GetTargetLevelId(prevLevelId, exitId);

    /// <summary>The level that lies beyond the transition zone.</summary>
    public string GetTargetLevelIdInTZone()
    {
        var sheet = CurrentLevelConnectionSheet.IgnoreDuringNextLevelLookupInTzone
            ? CampaignLevelConnectionSheet
            : CurrentLevelConnectionSheet;
        return sheet.GetTargetLevelId(PrevLevelId, PrevLevelFinishTriggerId, true);
    }

    private void OnLevelFinish(string currentId, LevelFinishTrigger trigger)
    {
        // A pause can slip in between the figure's arrival and this event. The load would stand still behind its menu.
        if (IsPaused)
        {
            PauseMenu.Hide();
            ResumeGame();
        }

        string targetId = GetTargetLevelId(currentId, trigger);
        var exitPosition = trigger.Transform.Position;
        PrevLevelFinishTriggerId = trigger.Id;

        if (LevelFinishOverride is { } finish)
        {
            finish(currentId, targetId, exitPosition);
            LevelFinishOverride = null;
        }
        else if (targetId.Length > 0)
        {
            LoadLevel(currentId, targetId, exitPosition, GameState.playing);
        }
        else if (LevelFallbackOverride is { } fallback)
        {
            fallback(currentId, targetId, exitPosition);
            LevelFallbackOverride = null;
        }
        else
        {
            ReturnToTitle(currentId, exitPosition);
        }
    }
}
