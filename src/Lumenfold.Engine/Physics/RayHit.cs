namespace Lumenfold.Engine.Physics;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);
