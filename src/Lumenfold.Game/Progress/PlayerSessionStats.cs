/*
 * Keeps a list of visits for each level id and counts one figure's moves, jumps, deaths and
 * pickups in the newest. Each level initialisation begins a visit, even in a level seen before,
 * and makes the old one the previous. Events that come before the first visit are dropped. The
 * totals are worked out from the lists on every call.
 */
namespace Lumenfold;

/// <summary>What one figure has done in each visit of each level. Nothing of it is saved.</summary>
public sealed class PlayerSessionStats : Component
{
    private readonly Dictionary<string, List<PlayerLevelStats>> playerStats = [];
    private PlayerBehavior playerRef = null!;

    /// <summary>The visit in progress; null until the first load.</summary>
    public PlayerLevelStats? CurrentStatRef { get; private set; }

    /// <summary>
    /// The visit before the current one, which may have been to the same level; null until the
    /// second begins.
    /// </summary>
    public PlayerLevelStats? PreviousStatRef { get; private set; }

    private IEnumerable<PlayerLevelStats> AllVisits => playerStats.Values.SelectMany(visits => visits);

    public int GetTotalDeathCount() => AllVisits.Sum(visit => visit.DeathCount);

    public int GetDeathCountByLevel(string levelId) => VisitsOf(levelId).Sum(visit => visit.DeathCount);

    public int GetTotalNumberOfVisits(string levelId) => VisitsOf(levelId).Count;

    /// <summary>
    /// The visit in progress counts too, if it is in that level; null for a level never visited.
    /// </summary>
    public PlayerLevelStats? GetLastLevelStats(string levelId) => VisitsOf(levelId).LastOrDefault();

    /// <summary>The mean over the visits that had a step; not a number when none had.</summary>
    public float GetAverageBeatPrecision() =>
        AllVisits.Select(visit => visit.BeatPrecision).Where(share => share is >= 0 and <= 1).DefaultIfEmpty(float.NaN).Average();

    protected override void OnCreate()
    {
        if (Object.Get<PlayerBehavior>() is { } figure)
        {
            playerRef = figure;
            return;
        }

        // OnEnable needs playerRef for its signal, so a component without a figure switches itself
        // off.
        Log.Warning("No instance of {0} was found on this object.", nameof(PlayerBehavior));
        Enabled = false;
    }

    protected override void OnEnable()
    {
        Listen(GameManager.OnAfterLevelInitialized, (_, levelId, _) => BeginVisit(levelId));
        // This signal belongs to the figure itself, whereas the move and pickup signals are shared
        // by all figures and have to pass through VisitOf.
        Listen(playerRef.OnStateChange, (_, state) => CurrentStatRef?.Count(state));
        Listen(PlayerBehavior.OnPlayerMove, (player, precision, _) => VisitOf(player)?.OnBeatMoveCount += precision >= 1 ? 1 : 0);
        Listen(CollectablePickup.OnCollect, (player, _) => VisitOf(player)?.PickupCount += 1);
    }

    private PlayerLevelStats? VisitOf(PlayerBehavior player) => player == playerRef ? CurrentStatRef : null;

    /// <summary>
    /// The empty list for an unknown level is not stored, so asking about a level adds no entry;
    /// BeginVisit stores it.
    /// </summary>
    private List<PlayerLevelStats> VisitsOf(string levelId) => playerStats.GetValueOrDefault(levelId) ?? [];

    private void BeginVisit(string levelId)
    {
        (PreviousStatRef, CurrentStatRef) = (CurrentStatRef, new PlayerLevelStats());
        (playerStats[levelId] = VisitsOf(levelId)).Add(CurrentStatRef);
    }

    public sealed class PlayerLevelStats
    {
        public int DeathByFallCount;
        public int DeathBySpikeCount;
        public int MoveCount;
        /// <summary>
        /// Counted from move events with a precision of at least 1, while MoveCount counts entries
        /// into the moving state. 3 against 4 gives a precision of 0.75.
        /// </summary>
        public int OnBeatMoveCount;
        public int JumpCount;
        public int PickupCount;

        public int DeathCount => DeathByFallCount + DeathBySpikeCount;

        /// <summary>Not a number for a visit without a step.</summary>
        public float BeatPrecision => (float)OnBeatMoveCount / MoveCount;

        /// <summary>
        /// The switch is used only for its increments, and its value is discarded. States not named
        /// here change nothing.
        /// </summary>
        internal void Count(PlayerBehavior.PlayerState entered) => _ = entered switch
        {
            PlayerBehavior.PlayerState.moving => MoveCount++,
            PlayerBehavior.PlayerState.jumping => JumpCount++,
            PlayerBehavior.PlayerState.dyingFall => DeathByFallCount++,
            PlayerBehavior.PlayerState.dyingSpike => DeathBySpikeCount++,
            _ => 0,
        };
    }
}
