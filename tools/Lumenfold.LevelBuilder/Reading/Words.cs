/*
 * Splits a statement into words and lets its reader take them by kind: plain word, flag, pattern
 * or option. Taking removes the word from the list, so the order of calls matters where a word
 * fits two kinds: Next would claim a flag or a pattern as a plain word. Once the reader is done,
 * ExpectEnd reports what is left. The value readers, such as Whole and Cell, turn bad text into
 * errors that carry the statement's place.
 */
using System.Text.RegularExpressions;

namespace Lumenfold.LevelBuilder;

/// <summary>The words and key=value options of one statement. Each is taken once, so that leftovers can be reported.</summary>
internal sealed partial class Words
{
    private readonly List<string> words;

    private Words(string place, IEnumerable<string> words) => (Place, this.words) = (place, [.. words]);

    /// <summary>The file and line that they stand on.</summary>
    public string Place { get; }

    public bool AreLeft => words.Count > 0;

    public static Words Of(string text, string place) => new(place, WordPattern().Matches(text).Select(match => match.Value));

    public SketchException Error(string problem) => new(Place, problem);

    /// <summary>Takes the first word that is no option.</summary>
    public string? NextOrNull() => Take(word => !OptionPattern().IsMatch(word))?.Trim('"');

    public string Next(string what) => NextOrNull() ?? throw Error($"{what} is missing");

    public List<string> Remaining()
    {
        List<string> remaining = [];
        while (NextOrNull() is { } word)
            remaining.Add(word);

        return remaining;
    }

    /// <summary>Takes the remaining words as one text.</summary>
    public string Text(string what) => string.Join(' ', [Next(what), .. Remaining()]);

    public bool Flag(string name) => Take(word => word == name) is not null;

    /// <summary>
    /// Only the first option with this key is taken, so a repeated one is left for ExpectEnd to
    /// report.
    /// </summary>
    public string? Option(string key) => Take(word => word.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];

    public FramePattern? Pattern() => Take(FramePattern.IsPattern) is { } text ? FramePattern.Parse(text) : null;

    public int? WholeOption(string key) => Option(key) is { } text ? Whole(text) : null;

    public float? NumberOption(string key) => Option(key) is { } text ? Number(text) : null;

    public Vector3? CellOption(string key) => Option(key) is { } text ? Cell(text) : null;

    public Color? ColorOption(string key) => Option(key) is { } text ? Color(text) : null;

    public float NextNumber() => Number(Next("a number"));

    public float Number(string text) =>
        NumberText.TryRead(text, out float number) ? number : throw Error($"'{text}' is no number");

    public int Whole(string text) =>
        NumberText.TryRead(text, out int number) ? number : throw Error($"'{text}' is no whole number");

    /// <summary>
    /// The cell must be one word with exactly three whole numbers, such as 3,0,-2; a space after a
    /// comma would part it.
    /// </summary>
    public Vector3 Cell(string text) => text.Split(',') is [var x, var y, var z]
        ? new Vector3(Whole(x), Whole(y), Whole(z))
        : throw Error($"'{text}' is no cell; write x,y,z");

    public Color Color(string text)
    {
        // The exception is replaced so that the message names the place and callers that catch
        // SketchException see it.
        try
        {
            return Engine.Mathematics.Color.FromHex(text);
        }
        catch (FormatException)
        {
            throw Error($"'{text}' is no colour; write #RRGGBB");
        }
    }

    /// <summary>An enumerator by its name, in any case and with or without dashes.</summary>
    public T Named<T>(string text)
        where T : struct, Enum
    {
        string[] names = Enum.GetNames<T>();
        // Dashes are dropped from the text only, so 'jump-pad' finds JumpPad. Parsing the name
        // that was found, not the text, keeps out the bare numbers that Enum.Parse would accept.
        return Array.Find(names, name => name.Equals(text.Replace("-", ""), StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<T>(found)
            : throw Error($"'{text}' is none of {string.Join(", ", names)}");
    }

    /// <summary>Takes everything, in the groups that a word parts it into.</summary>
    public List<Words> SplitAt(string separator)
    {
        // There is at least one group, and a doubled or trailing separator leaves an empty one,
        // for which ReadTerm reports a missing block. The separator must be a word of its own: '#
        // + *' makes two groups, '#+*' stays one word.
        List<Words> groups = [new(Place, [])];
        foreach (string word in words)
        {
            if (word == separator)
                groups.Add(new(Place, []));
            else
                groups[^1].words.Add(word);
        }

        // The words now belong to the groups, so each group needs its own ExpectEnd.
        words.Clear();
        return groups;
    }

    public void ExpectEnd()
    {
        if (AreLeft)
            throw Error($"'{words[0]}' makes no sense here");
    }

    /// <summary>
    /// Quoted text is one word, spaces included, if the quote opens the word; key="a b" falls into
    /// two words. The quotes stay on until NextOrNull trims them, so a quoted "once" is not taken
    /// as a flag.
    /// </summary>
    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex WordPattern();

    /// <summary>
    /// A key is made of small letters and dashes from the start of the word, so quoted text with an
    /// equals sign remains a plain word.
    /// </summary>
    [GeneratedRegex("^[a-z-]+=")]
    private static partial Regex OptionPattern();

    private string? Take(Predicate<string> wanted)
    {
        string? found = words.Find(wanted);
        // Remove deletes the first equal word, which is the one Find returned, so the order of the
        // rest is kept.
        if (found is not null)
            words.Remove(found);

        return found;
    }
}
