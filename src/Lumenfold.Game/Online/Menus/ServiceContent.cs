using System.Text;

namespace Lumenfold;

/// <summary>Limits on what the menus take from the level service, whose names and lists are written by strangers.</summary>
public static class ServiceContent
{
    public const int MaxRows = 300;

    private const int MaxLetters = 120;

    /// <summary>A name as one line, of a length that a label can cut to fit without effort.</summary>
    public static string OneLine(string? name) => string.Concat(
        (name ?? "").EnumerateRunes().Take(MaxLetters).Select(letter => Rune.IsControl(letter) ? new Rune(' ') : letter));
}
