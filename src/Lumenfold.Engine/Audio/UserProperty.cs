namespace Lumenfold.Engine.Audio;

/// <summary>A note that a score leaves for the game. Its value is an int, a float, a bool or a string.</summary>
public readonly record struct UserProperty(string Name, object Value);
