namespace Lumenfold;

// Starting a level over where it stands.
public sealed partial class LevelObjectHandler
{
    /// <summary>Puts the level, its pickups and all figures back to the start.</summary>
    public void ResetInitialState()
    {
        CancelWaitingForBeat();
        CurrentLevelStateId = levelData.initialState;
        var start = Transform.Position + (CurrentLevelState?.playerPositionOffset ?? levelData.anchorPoint) + Vector3.Up;
        foreach (var figure in PlayerManager.Instance.GetAllPlayers())
        {
            figure.CarryTo(start);
            figure.RestoreRespawnPosition();
            figure.ReturnPickups();
        }

        RespawnPoint.OnRespawnActivated.Raise(null, null);
        foreach (var block in CopyLevelObjects().Where(block => block.Type == (int)BlockType.Pickup))
            block.Restore();
    }

    /// <summary>Has every figure begin anew on the level's anchor.</summary>
    public void SendFiguresToStart()
    {
        foreach (var figure in PlayerManager.Instance.GetAllPlayers())
            figure.BeginAt(Transform.Position + levelData.anchorPoint + Vector3.Up);
    }

    /// <summary>
    /// Undoes a play-test. Unlike <see cref="ResetInitialState"/>, it arms the exits again and counts as no death.
    /// </summary>
    public void ReturnToStart()
    {
        CancelWaitingForBeat();
        SendFiguresToStart();
        RespawnPoint.OnRespawnActivated.Raise(null, null);
        var touchable = CopyLevelObjects().Where(block => block.ActiveInScene && block.Object.Get<ITriggerable>() is not null);
        foreach (var block in touchable)
        {
            block.SetActiveInScene(false);
            block.SetActiveInScene(true);
        }

        Host.Physics.SyncTransforms();
    }
}
