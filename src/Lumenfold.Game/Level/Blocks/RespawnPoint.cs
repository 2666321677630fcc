/*
 * Becomes active on a touch or, in a hub, on a zone change, and registers itself with the figure
 * each time. A touch also raises OnRespawnActivated, on which the other listening checkpoints
 * switch themselves off. A zone change needs no such raise, because each checkpoint compares the
 * new zone with its own.
 */
namespace Lumenfold;

/// <summary>
/// A checkpoint. One is active at a time; in a hub they all look it, and entering a zone activates that zone's.
/// </summary>
public sealed class RespawnPoint : BlockComponent, ITriggerable, ISerializableLevelObject
{
    /// <summary>The checkpoint and the figure that activated it. Raised with neither, it switches every checkpoint off.</summary>
    public static readonly Signal<RespawnPoint?, PlayerBehavior?> OnRespawnActivated = new();

    public required Renderer renderer;
    public required Material materialOn;
    public required Material materialOff;
    public string eventRef = "";

    private bool isActive;

    public int ZoneId { get; private set; }

    public void Trigger(PlayerBehavior player)
    {
        if (isActive)
            return;

        Activate(player);
        OnRespawnActivated.Raise(this, player);
    }

    public void SetData(string data)
    {
        if (!NumberText.TryRead(data, out int zoneId))
            Log.Info("Could not parse zoneId");

        ZoneId = zoneId;
    }

    public string GetData() => NumberText.Write(ZoneId);

    protected override void OnEnable()
    {
        Listen(OnRespawnActivated, HandleRespawnActivated);
        Listen(TriggerHubZoneId.OnZoneIdChanged, HandleZoneIdChanged);
        Deactivate();
    }

    protected override void OnDisable() => Deactivate();

    private void Activate(PlayerBehavior player)
    {
        isActive = true;
        renderer.Material = materialOn;
        AudioManager.Instance.PlayOneShot(eventRef);
        player.RegisterRespawn(this);
    }

    private void Deactivate()
    {
        isActive = false;
        // In a hub an inactive checkpoint wears the active material too, so isActive alone tells
        // the two apart.
        renderer.Material = levelObjectHandler?.levelData.type == LevelData.LevelType.hub ? materialOn : materialOff;
    }

    private void HandleRespawnActivated(RespawnPoint? checkpoint, PlayerBehavior? player)
    {
        // The raise also reaches the checkpoint that sent it, which this test spares. A null
        // matches none of them, so they all switch off.
        if (checkpoint != this)
            Deactivate();
    }

    private void HandleZoneIdChanged(int zoneId, PlayerBehavior player)
    {
        if (LevelDataHandler.CurrentLevelData?.type != LevelData.LevelType.hub)
            return;

        // There is no isActive test here: a match plays the sound and registers again, even if a
        // touch had already activated it.
        if (zoneId == ZoneId)
            Activate(player);
        else
            Deactivate();
    }
}
