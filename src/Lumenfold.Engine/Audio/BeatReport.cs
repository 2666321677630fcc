namespace Lumenfold.Engine.Audio;

/// <summary>A beat that has just been heard.</summary>
/// <param name="Bar">The bar within its section, from 1.</param>
/// <param name="Beat">The beat within its bar, from 1.</param>
/// <param name="Position">Milliseconds into the section.</param>
/// <param name="Tempo">The section's written tempo, however fast it is being played.</param>
public readonly record struct BeatReport(
    int Bar, int Beat, int Position, float Tempo, int TimeSignatureUpper, int TimeSignatureLower);
