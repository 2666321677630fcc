namespace Lumenfold.Surveyor;

/// <summary>The game just before a beat: where the figure stands, where it would come back, and the level around it.</summary>
internal readonly record struct Situation(Vector3 Cell, Vector3 Facing, Vector3 Respawn, World World);
