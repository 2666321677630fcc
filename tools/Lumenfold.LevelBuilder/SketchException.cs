namespace Lumenfold.LevelBuilder;

/// <summary>A mistake in a sketch.</summary>
/// <param name="place">The file, and the line where there is one.</param>
public sealed class SketchException(string place, string problem) : Exception($"{place}: {problem}");
