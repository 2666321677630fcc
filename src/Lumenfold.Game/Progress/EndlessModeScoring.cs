namespace Lumenfold;

/// <summary>
/// Scores pickups and, for some beats after each, perfect steps. On a figure it scores that figure; anywhere else, all of
/// them together.
/// </summary>
public sealed class EndlessModeScoring : Component
{
    /// <summary>The figure, or null for a global scorer, and its new score.</summary>
    public static readonly Signal<PlayerBehavior?, int> OnScoreChanged = new();

    public int pointsPerPickup = 10;
    public int bonusBeatsAfterPickup = 8;
    public int pointsPerOnBeatMovementAfterPickup = 5;

    private PlayerBehavior? playerRef;
    private int currentScore;
    private int remainingBonusBeats;

    public int Score
    {
        get => currentScore;
        set
        {
            if (value == currentScore)
                return;

            currentScore = value;
            OnScoreChanged.Raise(playerRef, value);
        }
    }

    public bool IsGlobal => playerRef is null;

    protected override void OnEnable()
    {
        playerRef = Object.Get<PlayerBehavior>();
        StartOver();
        Listen(CollectablePickup.OnCollect, HandleCollect);
        Listen(AudioManager.OnBeat, _ => remainingBonusBeats = Math.Max(0, remainingBonusBeats - 1));
        Listen(PlayerBehavior.OnPlayerMove, HandlePlayerMove);
        Listen(PlayerBehavior.OnPlayerDeath, (_, _, _, player) => HandleDeath(player));

        // A figure outlives its levels, and must not bring the campaign's pickups into a run.
        Listen(GameManager.OnLevelLoadingStarted, (_, _, _) => StartOver());
    }

    private bool Scores(PlayerBehavior player) => IsGlobal || player == playerRef;

    private void StartOver() => (currentScore, remainingBonusBeats) = (0, 0);

    private void HandleCollect(PlayerBehavior player, int pickupId)
    {
        if (!Scores(player))
            return;

        Score += pointsPerPickup;
        remainingBonusBeats += bonusBeatsAfterPickup;
    }

    private void HandleDeath(PlayerBehavior player)
    {
        if (player == playerRef)
            remainingBonusBeats = 0;
    }

    private void HandlePlayerMove(PlayerBehavior player, float precision, float timing)
    {
        if (Scores(player) && precision >= 1 && remainingBonusBeats > 0)
            Score += pointsPerOnBeatMovementAfterPickup;
    }
}
