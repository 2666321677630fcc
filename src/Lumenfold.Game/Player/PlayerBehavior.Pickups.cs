namespace Lumenfold;

// The pickups that the figure holds until a checkpoint banks them or a death takes them.
public sealed partial class PlayerBehavior
{
    public string collectPickupEventRef = "";
    public string losePickupEventRef = "";

    /// <summary>The pickups held: collected since the last checkpoint.</summary>
    public List<int> ListOfPickupIds { get; } = [];

    /// <summary>The pickups banked.</summary>
    public List<int> ListOfCheckedPickupIds { get; } = [];

    /// <summary>Gives every pickup back to the level, banked or not.</summary>
    public void ReturnPickups()
    {
        ListOfPickupIds.AddRange(ListOfCheckedPickupIds);
        OnPlayerDeath.Raise(Transform.Position, "", false, this);
        ForgetPickups();
    }

    public void ForgetPickups()
    {
        ListOfPickupIds.Clear();
        ListOfCheckedPickupIds.Clear();
    }

    private void HandleCollect(PlayerBehavior player, int pickupId)
    {
        if (player != this)
            return;

        AudioManager.Instance.PlayOneShot(collectPickupEventRef);
        ListOfPickupIds.Add(pickupId);
    }

    /// <summary>An endless level shows the same pickups again and again, so they are neither kept nor banked.</summary>
    private void HandleConnectorTrigger(EndlessModeConnectorTrigger connector, PlayerBehavior player)
    {
        if (player == this)
            ListOfPickupIds.Clear();
    }

    private void BankPickups()
    {
        ListOfCheckedPickupIds.AddRange(ListOfPickupIds);
        ListOfPickupIds.Clear();
    }

    private void LosePickups()
    {
        if (ListOfPickupIds.Count > 0)
            AudioManager.Instance.PlayOneShot(losePickupEventRef);

        ListOfPickupIds.Clear();
    }
}
