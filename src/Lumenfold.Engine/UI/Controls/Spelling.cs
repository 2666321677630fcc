using System.Globalization;

namespace Lumenfold.Engine.UI;

/// <summary>Writing with four directions: right adds a letter, up and down turn the last one, and left takes it away.</summary>
internal static class Spelling
{
    // The blank lies beside the "a" that a new letter starts as.
    private const string Wheel = "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz0123456789-";

    public static string Apply(string text, MoveDirection direction)
    {
        if (direction == MoveDirection.Right || (text.Length == 0 && direction != MoveDirection.Left))
            return text + (text is "" or [.., ' '] ? 'A' : 'a');

        int last = StringInfo.ParseCombiningCharacters(text).LastOrDefault();
        if (direction == MoveDirection.Left)
            return text[..last];

        int turn = direction == MoveDirection.Down ? 1 : Wheel.Length - 1;
        return text[..last] + Wheel[(Wheel.IndexOf(text[last]) + turn) % Wheel.Length];
    }
}
