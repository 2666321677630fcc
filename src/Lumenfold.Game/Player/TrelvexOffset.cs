namespace Lumenfold;

/// <summary>The illusion step's offset. It runs along the camera's line of sight, so it moves a cell nowhere on screen.</summary>
public static class TrelvexOffset
{
    public static readonly Vector3 LineOfSight = new(3, -3, 5);

    /// <summary>Away from the camera for a step right or forward, towards it for a step left or back.</summary>
    public static Vector3 GetTrelvex(Vector3 direction) =>
        direction == Vector3.Right || direction == Vector3.Forward ? LineOfSight
        : direction == Vector3.Left || direction == Vector3.Back ? -LineOfSight
        : Vector3.Zero;
}
