namespace Lumenfold.Desktop;

/// <summary>The machine lacks something that the game cannot do without. The message is meant for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
