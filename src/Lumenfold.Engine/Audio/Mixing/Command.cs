namespace Lumenfold.Engine.Audio.Mixing;

/// <summary>A wish of the main thread, on its way to the mixer.</summary>
/// <param name="Value">A parameter's value, a fade's seconds or a position's milliseconds.</param>
/// <param name="Index">Which parameter.</param>
internal readonly record struct Command(CommandKind Kind, Playback Playback, float Value, int Index);
