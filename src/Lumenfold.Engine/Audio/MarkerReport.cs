namespace Lumenfold.Engine.Audio;

/// <summary>A named place that has just been heard, <paramref name="Position"/> milliseconds into its section.</summary>
public readonly record struct MarkerReport(string Name, int Position);
