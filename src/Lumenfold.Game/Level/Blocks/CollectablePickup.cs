namespace Lumenfold;

/// <summary>A pickup. Blocks that share an id are one pickup seen on several frames, and vanish together.</summary>
public sealed class CollectablePickup : BlockComponent, ITriggerable, ISerializableLevelObject
{
    /// <summary>The figure, and the pickup's id.</summary>
    public static readonly Signal<PlayerBehavior, int> OnCollect = new();

    public int pickupId = 1;

    public void Trigger(PlayerBehavior player) => OnCollect.Raise(player, pickupId);

    public void SetData(string data)
    {
        if (!NumberText.TryRead(data, out pickupId))
            Log.Error("Could not parse pickupId data");
    }

    public string GetData() => NumberText.Write(pickupId);

    // It has to hear while it is hidden: of its twin being taken, and of the death that brings it back.
    protected override void OnCreate()
    {
        ListenForLife(OnCollect, HandleCollect);
        ListenForLife(PlayerBehavior.OnPlayerDeath, (_, _, _, player) => ComeBackFrom(player));
        ListenForLife(PlayerBehavior.OnPlayerRemoved, ComeBackFrom);
    }

    private void HandleCollect(PlayerBehavior player, int id)
    {
        if (!levelObject.ActiveInScene || id != pickupId)
            return;

        Log.Info("Pickup ID: " + NumberText.Write(id));
        levelObject.ActiveSelf = false;
        levelObject.SetActiveOnFrame(false);
    }

    private void ComeBackFrom(PlayerBehavior player)
    {
        if (levelObject.ActiveInScene && player.ListOfPickupIds.Contains(pickupId)
            && !player.ListOfCheckedPickupIds.Contains(pickupId))
            levelObject.Restore();
    }
}
