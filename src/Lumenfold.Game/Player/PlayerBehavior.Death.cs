namespace Lumenfold;

// A death or a fall is queued rather than done, so that a step in time, or the next frame's floor, can still call it off.
public sealed partial class PlayerBehavior
{
    public const string InputMarginPreference = "a11y_inputmargin";

    /// <summary>
    /// Where, in which level, whether by a block, and who. With an empty level id it is no death, but a level's reset
    /// taking the figure's pickups back.
    /// </summary>
    public static readonly Signal<Vector3, string, bool, PlayerBehavior> OnPlayerDeath = new();

    // Grace periods in beats: over a hazard or nothing, and inside a block; after an arrival, and after a beat.
    public float groundLeewayArrivePercent = 0.1f;
    public float groundLeewayDepartPercent = 0.2f;
    public float clipLeewayArrivePercent = 0.1f;
    public float clipLeewayDepartPercent = 0.2f;

    /// <summary>Turns the input-margin preference into a factor on all grace periods.</summary>
    public required Curve A11yCalibrationCurve;

    private Routine? QueuedDeathActions;
    private (Routine Timer, Vector3 Cell)? QueuedFallingActions;
    private bool killedByObject;

    public float GroundLeewayArriveAbsolute => Leeway(groundLeewayArrivePercent);

    public float GroundLeewayDepartAbsolute => Leeway(groundLeewayDepartPercent);

    public float ClipLeewayArriveAbsolute => Leeway(clipLeewayArrivePercent);

    public float ClipLeewayDepartAbsolute => Leeway(clipLeewayDepartPercent);

    private float Leeway(float beats) =>
        beats * TimePerBeat * A11yCalibrationCurve.Evaluate(Host.Preferences.GetFloat(InputMarginPreference, 1));

    /// <summary>A second reason to die ends the first one's grace.</summary>
    private void QueueDeath(float delay, bool byObject)
    {
        if (IsDying)
            return;

        killedByObject = byObject;
        if (QueuedDeathActions is null)
            QueuedDeathActions = After(Wait.Seconds(delay), DieAndRespawn);
        else
            DieAndRespawn();
    }

    private void QueueFall(float delay, Vector3 cell)
    {
        if (QueuedFallingActions is null)
            QueuedFallingActions = (After(Wait.Seconds(delay), ExecuteQueuedFall), cell);
        else
            ExecuteQueuedFall();
    }

    private void ExecuteQueuedFall()
    {
        if (QueuedFallingActions is { } fall)
            FallTo(fall.Cell);

        UnqueueFall();
    }

    private void UnqueueDeath()
    {
        QueuedDeathActions?.Stop();
        (QueuedDeathActions, killedByObject) = (null, false);
    }

    private void UnqueueFall()
    {
        QueuedFallingActions?.Timer.Stop();
        QueuedFallingActions = null;
    }

    private void UnqueueDeathAndFall()
    {
        UnqueueDeath();
        UnqueueFall();
    }

    private void FallTo(Vector3 cell)
    {
        CurrentState = PlayerState.falling;
        MovePlayerToPosition(cell);
    }

    private void DieAndRespawn()
    {
        CurrentState = killedByObject ? PlayerState.dyingSpike : PlayerState.dyingFall;
        ChooseHubRespawn();
        OnPlayerDeath.Raise(Transform.Position, GameManager.Instance.CurrentLevelId, killedByObject, this);
        LosePickups();
        UnqueueDeathAndFall();
        AudioManager.Instance.SetParameter(MusicParameters.TransitionZone, 0);
        BeatPrecisionMeter = 0;
        PlayAudio(CurrentState);
    }

    private void Respawn()
    {
        MovePlayerToPosition(LastRespawnPosition);
        CurrentState = CurrentState == PlayerState.dyingFall ? PlayerState.respawnFall : PlayerState.respawnSpike;
        Transform.Position = LastRespawnPosition;
        PlayAudio(CurrentState);
    }
}
