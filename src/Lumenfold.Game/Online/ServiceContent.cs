using System.Text;
using Brimlatch.API.Schema;

namespace Lumenfold;

/// <summary>Limits on what the game takes from the level service, whose names and lists are written by strangers.</summary>
public static class ServiceContent
{
    /// <summary>
    /// The most levels that a list keeps. A level as a list gives it (its id, title, date and creator) takes a hundred bytes
    /// and more, so a reply of 16 MiB, the most that the game reads, holds some 160,000 of them at most: no real list reaches
    /// this. Only a service that packs empty records into its reply, three bytes each, could send millions. A list's rows are
    /// made only near the view, so what a long list costs is its records, and the ids of a run through it.
    /// </summary>
    public const int MostLevels = 200_000;

    /// <summary>
    /// The most playlists that a list keeps. Each has a row made for it, some 0.1 ms and 5 KB apiece, so a longer list would
    /// stall the menu as it opens; a thousand playlists are more than anybody looks through in a menu.
    /// </summary>
    public const int MostPlaylists = 1_000;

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
