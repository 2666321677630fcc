namespace Lumenfold.Engine.Audio.Scores;

/// <summary>Turns a knob by <paramref name="Amount"/> for each unit that a parameter is away from its default.</summary>
/// <param name="Glide">The seconds that the knob takes to follow.</param>
/// <param name="Gesture">When above 0, a change turns the knob and lets it swing back within this many seconds.</param>
internal sealed record Steering(Knob Knob, ParameterDescription Parameter, float Amount, float Glide, float Gesture);
