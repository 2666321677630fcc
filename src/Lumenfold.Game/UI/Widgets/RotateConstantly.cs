/*
 * Turns its object about its Z axis by frame time, normalising so that rounding errors don't pile
 * up.
 */
namespace Lumenfold;

public sealed class RotateConstantly : Component
{
    /// <summary>In degrees a second, anticlockwise.</summary>
    public float Speed = 10;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.Euler(0, 0, Time.Delta * Speed));
}
