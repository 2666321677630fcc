namespace Lumenfold;

/// <summary>Marks the way into one of a hub's zones.</summary>
public sealed class TriggerHubZoneId : Component, ITriggerable, ISerializableLevelObject
{
    /// <summary>The zone, and the figure that entered it.</summary>
    public static readonly Signal<int, PlayerBehavior> OnZoneIdChanged = new();

    private int zoneId;

    public void Trigger(PlayerBehavior player)
    {
        if (player.ZoneId != zoneId)
            OnZoneIdChanged.Raise(zoneId, player);
    }

    public void SetData(string data)
    {
        if (!NumberText.TryRead(data, out zoneId))
            Log.Error("Could not parse zoneId");
    }

    public string GetData() => NumberText.Write(zoneId);
}
