namespace Lumenfold.Engine.Rendering;

/// <summary>A colour that covers an instance as far as it lies within a cut. The default one covers nothing.</summary>
/// <param name="Edge">The cut, as <see cref="Cut.Equation"/> gives it.</param>
public readonly record struct Coat(Vector4 Edge, Color Color);
