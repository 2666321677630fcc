using System.Text;
using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>Limits on what the game takes from the level service, whose names and lists are written by strangers.</summary>
public static class ServiceContent
{
    public const int MaxRows = 300;

    private const int LongestTitle = 64;
    private const int LongestNick = 18;

    public static string Title(string? title) => OneLine(title ?? "", LongestTitle);

    public static string Nick(User? user) => OneLine(user?.nick ?? "", LongestNick);

    private static string OneLine(string name, int longest)
    {
        Rune[] letters = [.. name.EnumerateRunes().Take(longest + 1).Select(each => Rune.IsControl(each) ? new Rune(' ') : each)];
        return letters.Length > longest ? string.Concat(letters.Take(longest - 1)) + "…" : string.Concat(letters);
    }
}
