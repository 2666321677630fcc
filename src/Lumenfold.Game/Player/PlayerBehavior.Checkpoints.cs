namespace Lumenfold;

// Where the figure comes back: at its level's start, or at the last checkpoint.
public sealed partial class PlayerBehavior
{
    private readonly List<RespawnPoint> activeHubRespawnPoints = [];
    private Vector3 initialLevelRespawnPoint;

    public Vector3 LastRespawnPosition { get; set; }

    /// <summary>The hub zone that the figure entered last.</summary>
    public int ZoneId { get; private set; }

    private static bool InHub => LevelDataHandler.CurrentLevelData?.type == LevelData.LevelType.hub;

    public void RegisterRespawn(RespawnPoint checkpoint) => activeHubRespawnPoints.Add(checkpoint);

    public void RestoreRespawnPosition() => LastRespawnPosition = initialLevelRespawnPoint;

    /// <summary>Goes to a cell, which becomes its start.</summary>
    public void BeginAt(Vector3 cell)
    {
        if (!TargetPlayerPosition.IsAt(cell))
            MovePlayerToPosition(cell);

        // Nothing of the last run may follow the figure into this one: no death, no checkpoint, and no pickup, whose id
        // would count as one of another level's.
        UnqueueDeathAndFall();
        activeHubRespawnPoints.Clear();
        ForgetPickups();
        LastRespawnPosition = initialLevelRespawnPoint = cell;
    }

    private void HandleLevelLoading(string prevLevelId, string targetLevelId, Vector3 triggerPosition)
    {
        var cell = triggerPosition + Vector3.Up;
        if (!TargetPlayerPosition.IsAt(cell))
            Log.Info("Current Player Position: {0} | Anchor Point World Position: {1}", Transform.Position, cell);

        BeginAt(cell);
        PlayAudio(PlayerState.levelFinish);
        CurrentState = PlayerState.levelFinish;
        acceptPlayerInput = checkForCollision = false;
    }

    private void HandleRespawnActivated(RespawnPoint? checkpoint, PlayerBehavior? activator)
    {
        if (checkpoint is null)
            return;

        activeHubRespawnPoints.Clear();
        if (InHub)
        {
            if (activator == this)
                RegisterRespawn(checkpoint);

            return;
        }

        var cell = checkpoint.Transform.Position + Vector3.Up;
        if (LastRespawnPosition.IsAt(cell))
            return;

        LastRespawnPosition = cell;
        if (activator != this && !TargetPlayerPosition.IsAt(cell))
        {
            // Whoever gets to a checkpoint pulls the others along.
            CurrentState = PlayerState.jumping;
            CarryTo(cell);
        }

        BankPickups();
    }

    private void HandleZoneIdChanged(int zoneId, PlayerBehavior player)
    {
        if (player != this)
            return;

        // The new zone's checkpoints register through this same event, before or after the figure hears it.
        ZoneId = zoneId;
        activeHubRespawnPoints.RemoveAll(checkpoint => checkpoint.ZoneId != zoneId);
    }

    private void ChooseHubRespawn()
    {
        var nearest = activeHubRespawnPoints.MinBy(point => Vector3.Distance(point.Transform.Position, Transform.Position));
        if (InHub && nearest is not null)
            LastRespawnPosition = nearest.Transform.Position + Vector3.Up;
    }
}
