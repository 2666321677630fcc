/*
 * Takes a Situation and one or two presses and works out the Turn that comes of them. Play first
 * runs PlayBeat, which moves the world on a frame and steps, throws, drops or kills the figure;
 * then PlayMarker, if there is a marker press; and last it brings a dead figure back. Each new
 * cell is reached through Arrive, which lets Touch deal with the floor and calls itself for a
 * drop. The fields start as copies from the Situation and change on the way, so one instance
 * serves one Play.
 */
namespace Lumenfold.Surveyor;

/// <summary>Plays one beat out by the figure's rules: the counterpart of <see cref="PlayerBehavior"/>.</summary>
internal struct Beat(Board board, Situation before)
{
    public static readonly Vector3[] Directions = [Vector3.Right, Vector3.Forward, Vector3.Left, Vector3.Back];

    /// <summary>Dying and coming back last a beat each.</summary>
    private const int BeatsLostToDeath = 2;

    private Vector3 cell = before.Cell;
    private Vector3 facing = before.Facing;
    private Vector3 respawn = before.Respawn;
    private World world = before.World;
    private Happenings happenings;
    private int pickups;

    private readonly bool IsOver => (happenings & (Happenings.Death | Happenings.Finish)) != 0;

    /// <summary>Where a press takes a figure; its own cell when the way is blocked.</summary>
    public static Vector3 Destination(Board board, World world, Vector3 from, Vector3 direction)
    {
        // Ground straight ahead wins, then ground in the illusion cell. A free cell with nothing
        // under it comes last, so a press walks off an edge only where no illusion step offers
        // itself.
        var ahead = from + direction;
        var illusion = ahead + TrelvexOffset.GetTrelvex(direction);
        return CanStandIn(ahead) ? ahead : CanStandIn(illusion) ? illusion : IsFree(board.SolidAt(world, ahead)) ? ahead : from;

        bool CanStandIn(Vector3 cell) =>
            IsFree(board.SolidAt(world, cell)) && board.SolidAt(world, cell + Vector3.Down) is not null;
    }

    /// <returns>Null when a press would have no effect, or would leave the figure in the air when the next beat comes.</returns>
    public Turn? Play(Vector3 press, Vector3 markerPress)
    {
        if (!PlayBeat(press) || (markerPress != Vector3.Zero && !PlayMarker(markerPress)))
            return null;

        // The beat has already moved the world by one frame: from frame 5 with a Period of 12 it
        // plays on 6, and the dead figure is back on 8. A switch still pressed is released first,
        // or it would wait until the figure's next beat.
        if ((happenings & Happenings.Death) != 0)
            (cell, world) = (respawn, board.OnFrame(board.ReleaseSwitch(world), world.Frame + BeatsLostToDeath));

        // Only a jump pad cares which way the figure faces.
        var after = new Situation(cell, board.HasJumpPadInColumn(cell) ? facing : Vector3.Zero, respawn, world);
        return new Turn(press, markerPress, happenings, pickups, after);
    }

    private static bool IsFree(Block? solid) => solid?.Type is null or BlockType.Spike;

    private static bool IsSpike(Block block) => block.Type == BlockType.Spike;

    private bool PlayBeat(Vector3 press)
    {
        world = board.OnFrame(world, world.Frame + 1);
        var floor = board.SolidAt(world, cell + Vector3.Down);
        var landing = board.Landing(world, cell);
        int dangers = board.Count(world, cell, static block => block.IsSolid)
            + board.Count(world, cell + Vector3.Down, IsSpike) + (landing is null ? 1 : 0);
        // A blocked throw gives the figure's own cell and not null, so a pad overrules the press
        // even then.
        var thrownTo = floor?.Type == BlockType.JumpPad ? cell + Throw() : (Vector3?)null;
        pickups = board.PickupsAt(world, cell);

        // Switches act after the figure has looked around.
        world = board.ReleaseSwitch(world);

        // One danger leaves the time to step away. A second one ends it.
        if (thrownTo is null && dangers < 2 && press != Vector3.Zero)
        {
            if (Destination(board, before.World, cell, press) != Destination(board, world, cell, press))
                happenings |= Happenings.Tight;

            return Step(press);
        }

        // A press gets this far only when a throw or a second danger overrules it; the method then
        // returns false and Play gives null. With no dangers left, landing cannot be null.
        if (dangers > 0)
            happenings |= Happenings.Death;
        else if (thrownTo is { } target)
            Arrive(target, Happenings.Throw);
        else if (floor is null)
            Arrive(landing!.Value, Happenings.Drop);

        return press == Vector3.Zero;
    }

    /// <summary>A marker brings the next beat's frame half a beat early. Only an arrival makes the figure look at it.</summary>
    private bool PlayMarker(Vector3 press)
    {
        if (IsOver || (happenings & Happenings.Drop) != 0)
            return false;

        var early = Destination(board, world, cell, press);
        int frame = world.Frame;
        world = board.OnFrame(world, frame + 1);
        if (early != Destination(board, world, cell, press))
            happenings |= Happenings.Tight;

        bool stepped = Step(press);
        // Only the frame number goes back, so that the next beat's step of one lands on the same
        // frame again. What the arrival changed, such as a pressed switch, stays.
        world = world with { Frame = frame };
        return stepped && (happenings & (Happenings.Drop | Happenings.Death)) == 0;
    }

    private bool Step(Vector3 direction)
    {
        var target = Destination(board, world, cell, direction);
        if (target == cell)
            return false;

        facing = direction;
        Arrive(target, target == cell + direction ? Happenings.None : Happenings.Illusion);
        return true;
    }

    private readonly Vector3 Throw()
    {
        // Any solid block ahead, even a spike, rules out the flat throw.
        if (board.SolidAt(world, cell + facing) is null)
            return IsFree(board.SolidAt(world, cell + 2 * facing)) ? 2 * facing : facing;

        var above = cell + Vector3.Up;
        bool hasRoom = board.SolidAt(world, above) is null && IsFree(board.SolidAt(world, above + facing));
        return hasRoom ? facing + Vector3.Up : Vector3.Zero;
    }

    private void Arrive(Vector3 target, Happenings how)
    {
        (cell, happenings) = (target, happenings | how);
        // Read before Touch, because a crumbling block on a timeline stops showing once touched
        // and would pass for a hole.
        var floor = board.SolidAt(world, cell + Vector3.Down);
        var landing = board.Landing(world, cell);
        bool onSpikes = board.Count(world, cell + Vector3.Down, IsSpike) > 0;
        if (floor is not null)
            Touch(floor);

        if (landing is not null)
            pickups |= board.PickupsAt(world, cell);

        // The landing lies right above a solid block, so the second Arrive finds a floor and goes
        // no deeper.
        if (landing is null || onSpikes || board.SolidAt(world, cell) is not null)
            happenings |= Happenings.Death;
        else if (floor is null)
            Arrive(landing.Value, Happenings.Drop);
    }

    private void Touch(Block floor)
    {
        // A state switch changes the world at once, so Arrive's last look into the cell already
        // sees the new state. A timeline switch is only noted for ReleaseSwitch.
        world = board.Touch(world, floor);
        if (floor.Type == BlockType.Checkpoint && respawn != cell)
            (respawn, happenings) = (cell, happenings | Happenings.Checkpoint);
        else if (floor.Type == BlockType.Exit)
            happenings |= Happenings.Finish;
        else if (floor.Type == BlockType.Crumble)
            happenings |= Happenings.Crumble;
    }
}
