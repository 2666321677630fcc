namespace Lumenfold.Engine.Rendering;

/// <summary>A corner of a face. <paramref name="Shade"/> multiplies the colour: below 1 darkens, above 1 lightens.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, float Shade);
