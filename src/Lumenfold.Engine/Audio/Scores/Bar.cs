namespace Lumenfold.Engine.Audio.Scores;

/// <summary>A bar as written: the steps that divide it evenly, and the line they come from.</summary>
internal sealed record Bar(string[] Steps, ScoreLine Line);
