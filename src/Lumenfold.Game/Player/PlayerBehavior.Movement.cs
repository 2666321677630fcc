namespace Lumenfold;

// From cell to cell.
public sealed partial class PlayerBehavior
{
    /// <summary>The figure, and the cell that it has arrived in.</summary>
    public static readonly Signal<PlayerBehavior, Vector3> OnPlayerPositionChanged = new();

    /// <summary>How tightly the drawn position follows the path of a move.</summary>
    public float moveLerpSpeed = 10;

    /// <summary>Allows the illusion step.</summary>
    public bool enableTrelvexMovement = true;

    private Vector3 lastPlayerPosition;
    private Vector3 targetPlayerPosition;

    public Vector3 LastMovementDirection { get; private set; }

    /// <summary>How far the figure had to go when it was given its target.</summary>
    public Vector3 PositionDelta { get; private set; }

    public Vector3 TargetPlayerPosition
    {
        get => targetPlayerPosition;
        private set
        {
            if (!value.IsAt(targetPlayerPosition))
                (targetPlayerPosition, PositionDelta) = (value, value - Transform.Position);
        }
    }

    /// <summary>A step begun now ends after the next beat, or so shortly before it that the next frame's floor counts.</summary>
    public bool WillArriveOnNextBeat =>
        AudioManager.Instance.TimeUntilNextBeat <= beatMoveTimePercent * TimePerBeat + GroundLeewayArriveAbsolute;

    /// <summary>Starts a move to a cell. Ground under that cell calls off a pending death or fall.</summary>
    /// <param name="instantaneous">Arrive at once, if moves take no time.</param>
    /// <param name="trelvex">An illusion step, which counts as level however far it climbs.</param>
    public void MovePlayerToPosition(Vector3 destination, bool instantaneous = false, bool trelvex = false)
    {
        bool grounded = WillArriveOnNextBeat
            ? FloorComesUnder(destination) || FloorStaysUnder(destination)
            : GroundFarBelow(destination) is not null;
        TargetPlayerPosition = destination;
        if (IsIdle)
            CurrentState = PositionDelta.Y == 0 || trelvex ? PlayerState.moving : PlayerState.jumping;

        if (instantaneous && beatMoveTimePercent == 0)
            Arrive();

        if (grounded)
            UnqueueDeathAndFall();
    }

    /// <summary>A move that is not the player's doing. Whatever threatened the figure where it stood is called off.</summary>
    public void CarryTo(Vector3 cell)
    {
        MovePlayerToPosition(cell);
        UnqueueDeathAndFall();
    }

    public void MovePlayerInDirection(Vector3 delta) => MovePlayerToPosition(lastPlayerPosition + delta);

    /// <summary>Takes a step, if the figure is idle and the way is not blocked. There is no input queue.</summary>
    private void DoMove(Vector3 direction)
    {
        if (!IsIdle)
            return;

        var ahead = Transform.Position + direction;
        var illusion = ahead + TrelvexOffset.GetTrelvex(direction);
        bool trelvex = false;
        if (!GameManager.Instance.noClip && !CanStandIn(ahead))
        {
            trelvex = enableTrelvexMovement && CanStandIn(illusion);
            if (!trelvex && !IsFree(ahead))
                return;
        }

        LastMovementDirection = direction;
        if (direction.Y == 0)
            Transform.LocalRotation = Quaternion.LookingAlong(direction);

        MovePlayerToPosition(trelvex ? illusion : ahead, trelvex: trelvex);
        GradePress();
        PlayAudio(PlayerState.moving);
    }

    private void AdvanceMove()
    {
        if (BeatMoveTimeAbsolute <= moveTimer + Time.Delta)
        {
            Arrive();
            return;
        }

        var onPath = Maths.Lerp(lastPlayerPosition, TargetPlayerPosition, MoveTimerNormalized);
        Transform.Position = Maths.Lerp(Transform.Position, onPath, Time.Delta * moveLerpSpeed);
    }

    private void Arrive()
    {
        Transform.Position = TargetPlayerPosition;
        switch (CurrentState)
        {
            case PlayerState.levelStart or PlayerState.respawnFall or PlayerState.respawnSpike:
                CurrentState = PlayerState.idle;
                break;
            case PlayerState.dyingFall or PlayerState.dyingSpike:
                Respawn();
                break;
            case PlayerState.levelFinish:
                CurrentState = PlayerState.levelTransition;
                break;
            case PlayerState.levelTransition:
                CurrentState = PlayerState.levelStart;
                break;
            case PlayerState.moving or PlayerState.jumping or PlayerState.falling:
                CurrentState = PlayerState.idle;
                CheckSurroundings(CheckMode.Arrival);
                break;
        }

        lastPlayerPosition = Transform.Position;
        OnPlayerPositionChanged.Raise(this, lastPlayerPosition);
    }

    /// <summary>A jump pad's throw: up onto a block ahead, else over one cell, else as far as there is room.</summary>
    private void JumpyPad()
    {
        var (here, way) = (Transform.Position, LastMovementDirection);
        Vector3 jump;
        if (SolidsAt(here + way).Count > 0)
        {
            bool hasRoom = SolidsAt(here + Vector3.Up).Count == 0
                && SolidsAt(here + way + Vector3.Up) is var above && (above.Count == 0 || above.Exists(IsDeadly));
            jump = hasRoom ? way + Vector3.Up : Vector3.Zero;
        }
        else
        {
            jump = SolidsAt(here + 2 * way) is [.., var last] && !IsDeadly(last) ? way : 2 * way;
        }

        PositionDelta = jump;
        CurrentState = PlayerState.jumping;
        MovePlayerInDirection(jump);
        PlayAudio(PlayerState.jumping);
    }
}
