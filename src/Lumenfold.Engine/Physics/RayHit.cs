namespace Lumenfold.Engine.Physics;

/// <summary>Where a ray of <see cref="PhysicsWorld.Raycast"/> entered a collider.</summary>
/// <param name="Point">The point of entry, on the collider's box.</param>
/// <param name="Distance">From the ray's origin to <paramref name="Point"/>, in cells.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);
