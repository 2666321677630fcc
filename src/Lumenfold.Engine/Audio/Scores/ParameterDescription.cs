/*
 * Holds one declared parameter: its index among the event's values, its range and its default.
 */
namespace Lumenfold.Engine.Audio.Scores;

internal sealed record ParameterDescription(
    int Index, string Name, ParameterKind Kind, float Minimum, float Maximum, float Default);
