using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>A beat or a marker that has been mixed, waiting until its sample is heard.</summary>
internal readonly record struct Report(long Sample, Playback Playback, Section Section, Cue Cue);
