namespace Lumenfold.Engine.Audio.Scores;

/// <summary>Something that happens <paramref name="Position"/> beats into a section.</summary>
internal abstract record Cue(double Position);

internal sealed record BeatCue(double Position) : Cue(Position);

internal sealed record MarkerCue(double Position, string Name) : Cue(Position);

/// <param name="Length">In beats.</param>
/// <param name="Key">In semitones, with middle C at 60.</param>
internal sealed record NoteCue(double Position, double Length, int Key, float Velocity, Track Track) : Cue(Position);

/// <summary>Never written in a score: the play head has left for the start of a section.</summary>
internal sealed record JumpCue() : Cue(0);
