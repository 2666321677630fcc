namespace Lumenfold;

// What the figure finds under and around itself. Blocks never notice a figure: it is the figure that touches them.
public sealed partial class PlayerBehavior
{
    private const float ProbeRadius = 0.1f;

    public Layer collisionLayermask = Layers.Level;

    /// <summary>Jump pads also throw on the off-beat.</summary>
    public bool jumpyOnOffBeat;

    // Triggers may move figures, which probes again, so the list being walked is never the one for quick looks.
    private readonly List<Collider> probed = [];
    private readonly List<Collider> touched = [];
    private bool checkForCollision = true;

    private enum CheckMode
    {
        /// <summary>The figure has just come into its cell.</summary>
        Arrival,

        /// <summary>The level has just changed around a standing figure.</summary>
        Beat,
    }

    private bool IsTangible => checkForCollision && !GameManager.Instance.noClip;

    private static bool IsDeadly(Collider collider) => collider.Object.Tag == Tags.Deadly;

    private static bool IsJumpPad(Collider collider) => collider.Object.Tag == Tags.Jump;

    private static bool FloorComesUnder(Vector3 cell) =>
        GameManager.Instance.GetObjectAtPosition(cell + Vector3.Down, 1) is not null;

    /// <summary>
    /// The look at the next frame passes over blocks that are on no timeline, which will be there all the same.
    /// </summary>
    private bool FloorStaysUnder(Vector3 cell) =>
        SolidsAt(cell + Vector3.Down).Exists(static floor => floor.Object.Get<LevelObject>() is { TimelineId: < 0 });

    /// <summary>The solid blocks in a cell. The list is good until the next call.</summary>
    private List<Collider> SolidsAt(Vector3 cell) => Host.Physics.OverlapSphere(cell, ProbeRadius, collisionLayermask, probed);

    private RayHit? GroundFarBelow(Vector3 cell) => Host.Physics.Raycast(cell, Vector3.Down, collisionLayermask);

    /// <summary>Nothing stops a step into the cell. Spikes do not: they only kill.</summary>
    private bool IsFree(Vector3 cell) => SolidsAt(cell).TrueForAll(IsDeadly);

    private bool CanStandIn(Vector3 cell) => IsFree(cell) && SolidsAt(cell + Vector3.Down).Count > 0;

    private void CheckSurroundings(CheckMode mode)
    {
        if (IsTangible)
            CheckBelow(mode);

        if (IsTangible)
            CheckPlayerPosition(mode);
    }

    private void CheckBelow(CheckMode mode)
    {
        float leeway = mode == CheckMode.Arrival ? GroundLeewayArriveAbsolute : GroundLeewayDepartAbsolute;
        if (Host.Physics.OverlapSphere(Transform.Position + Vector3.Down, ProbeRadius, collisionLayermask, touched).Count == 0)
            LoseFooting(mode, leeway);

        foreach (var floor in touched)
        {
            if (mode == CheckMode.Arrival)
                Touch(floor);

            if (IsDeadly(floor))
            {
                UnqueueFall();
                QueueDeath(leeway, byObject: true);
                continue;
            }

            UnqueueDeathAndFall();
            if (mode == CheckMode.Beat && IsJumpPad(floor))
                JumpyPad();
        }
    }

    private void LoseFooting(CheckMode mode, float leeway)
    {
        if (GroundFarBelow(Transform.Position) is { } hit)
        {
            // Taken from the point hit, not from the block: a merged slab's own position is its middle.
            var landing = (hit.Point + Vector3.Down / 2).RoundPosition() + Vector3.Up;
            if (mode == CheckMode.Beat)
                QueueFall(leeway, landing);
            else
                FallTo(landing);
        }
        else if (mode == CheckMode.Beat || FloorComesUnder(Transform.Position))
        {
            QueueDeath(leeway, byObject: false);
        }
        else
        {
            DieAndRespawn();
        }
    }

    /// <summary>A trigger in the figure's own cell is touched again on every beat; a solid block there crushes it.</summary>
    private void CheckPlayerPosition(CheckMode mode)
    {
        Host.Physics.OverlapSphere(Transform.Position, ProbeRadius, Layers.Level, touched, triggers: true);
        foreach (var collider in touched)
        {
            // A figure that has just died can't carry a pickup away.
            if (IsDying)
                return;

            // An earlier touch can hide a block, as a pickup hides its twins.
            if (!collider.IsActiveAndEnabled)
                continue;

            if (collider.IsTrigger)
                Touch(collider);
            else
                QueueDeath(mode == CheckMode.Arrival ? ClipLeewayArriveAbsolute : ClipLeewayDepartAbsolute, byObject: true);
        }
    }

    private void Touch(Collider collider)
    {
        foreach (var triggerable in collider.Object.GetAll<ITriggerable>())
            triggerable.Trigger(this);
    }

    /// <summary>The beat's verdict was passed on a frame that nobody got to see, so it is passed again.</summary>
    private void HandleFrameReplaced()
    {
        if (!IsIdle || !AcceptPlayerInput)
            return;

        UnqueueDeathAndFall();
        CheckSurroundings(CheckMode.Beat);
    }

    private void HandleLevelOffBeat(AudioManager.TimelineInfo beat)
    {
        if (jumpyOnOffBeat && IsIdle && IsTangible && GameManager.Instance.IsPlaying
            && SolidsAt(Transform.Position + Vector3.Down).Exists(IsJumpPad))
        {
            UnqueueDeath();
            JumpyPad();
        }
    }
}
