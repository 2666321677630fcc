namespace Lumenfold;

/// <summary>Turns the lines of a stream's chat into commands for the game.</summary>
public sealed class TwitchClient : Component
{
    /// <summary>A command, its parameter text and the chat user who sent it. Raised on the main thread.</summary>
    public static readonly Signal<TwitchCommand, string, string> OnTwitchCommand = new();

    public enum TwitchCommand
    {
        None = 0,
        Bpm = 1,
        Move = 2,
        Join = 3,
        Leave = 4,
        PlaceObject = 5,
        RemoveObject = 6,
    }
}
