namespace Lumenfold.Engine.Physics;

/// <summary>A box that queries can find: the object's unit cube, moved and stretched with it but never turned.</summary>
public sealed class Collider : Component
{
    /// <summary>A trigger marks a place without filling it. Queries skip it unless they ask for triggers.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Worked out from the transform on every read, so it is true even before the grid has heard of a move.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var world = ref Transform.WorldMatrix;
            var size = new Vector3(world.X.Length(), world.Y.Length(), world.Z.Length());
            return new Bounds(world.Translation, size / 2);
        }
    }

    /// <summary>The box under which the grid lists the collider, if it does.</summary>
    internal Bounds? Listed { get; set; }

    internal bool AwaitsSync { get; set; }

    // A collider that is switched off stays listed and is skipped by queries, so blinking blocks cost the grid nothing.
    protected override void OnEnable()
    {
        if (Listed is null)
            Host.Physics.Invalidate(this);
    }

    protected override void OnDestroy() => OnMoved();

    // One that is on but listed nowhere is flat, and may grow.
    private protected override void OnMoved()
    {
        if (Listed is not null || IsActiveAndEnabled)
            Host.Physics.Invalidate(this);
    }
}
