/*
 * Parses score text into a tree of lines by their indentation, and hands out their words as text,
 * numbers, enum values or options. Start with Root, Include each text, let the readers take what
 * they know, and call RejectUnread last. All, Word and Locate set flags in an array that runs
 * parallel to the words, and the typed accessors go through them. Mistake only builds the
 * exception, with the place in the file, and leaves throwing it to the caller.
 */
using System.Text.RegularExpressions;

namespace Lumenfold.Engine.Audio.Scores;

/// <summary>
/// A line of a score with the lines indented under it: a keyword, its arguments, then options by name. It remembers
/// which words were read, so that a misspelt one is reported instead of ignored.
/// </summary>
internal sealed partial class ScoreLine
{
    private readonly string file;
    private readonly int number;
    private readonly string[] words;
    private readonly bool[] read;

    private ScoreLine(string file, int number, string[] words) =>
        (this.file, this.number, this.words, read) = (file, number, words, new bool[words.Length]);

    public List<ScoreLine> Children { get; } = [];

    public string Keyword => words[0];

    public int ArgumentCount => words.Length - 1;

    /// <summary>Adds the lines of a file under this one.</summary>
    public void Include(string path, string text)
    {
        // This line sits at indent -1, below any real indent, so the loop that pops never empties
        // the stack.
        var parents = new Stack<(int Indent, ScoreLine Line)>([(-1, this)]);
        foreach (var (index, row) in text.Split('\n').Index())
        {
            string content = row.Split("//")[0];
            if (string.IsNullOrWhiteSpace(content))
                continue;

            int indent = content.Length - content.TrimStart().Length;
            // Leaves the nearest line with a smaller indent on top: after indents 0, 2 and 4, a
            // line at 2 pops the 4 and the 2 and goes under the 0.
            while (parents.Peek().Indent >= indent)
                parents.Pop();

            var line = new ScoreLine(path, index + 1, [.. WordPattern.Matches(content).Select(word => word.Value.Trim('"'))]);
            parents.Peek().Line.Children.Add(line);
            parents.Push((indent, line));
        }
    }

    public static ScoreLine Root(string name) => new(name, 0, [name]);

    public IEnumerable<ScoreLine> All(params string[] keywords)
    {
        // The marking happens while the caller enumerates, so a result that nobody walks leaves
        // its lines unread.
        foreach (var child in Children.Where(child => keywords.Contains(child.Keyword)))
        {
            child.read[0] = true;
            yield return child;
        }
    }

    /// <summary>
    /// Enumeration stops at the first match, so this call leaves a second line with the same
    /// keyword unread.
    /// </summary>
    public ScoreLine? Find(string keyword) => All(keyword).FirstOrDefault();

    /// <summary>The argument at a place, counted from 0.</summary>
    public string Word(int place)
    {
        if (place >= ArgumentCount)
            throw Mistake($"\"{Keyword}\" needs more than that.");

        read[place + 1] = true;
        return words[place + 1];
    }

    public IEnumerable<string> Words(int from = 0) => Enumerable.Range(from, ArgumentCount - from).Select(Word);

    public float Number(int place) => ToNumber(Word(place));

    /// <summary>
    /// TryParse also accepts numerals, so IsDefined turns away a number that no member has.
    /// </summary>
    public T Choice<T>(int place)
        where T : struct, Enum =>
        Enum.TryParse(Word(place), ignoreCase: true, out T choice) && Enum.IsDefined(choice)
            ? choice
            : throw Mistake($"\"{Word(place)}\" is none of {string.Join(", ", Enum.GetNames<T>())}.");

    public bool Flag(string name) => Locate(name) > 0;

    /// <summary>
    /// The index counts the keyword but Word does not, so Word(index) is the word after the name:
    /// in "marker x at 4", "at" has index 2 and Word(2) is "4".
    /// </summary>
    public string? Option(string name) => Locate(name) is > 0 and var index ? Word(index) : null;

    public float Option(string name, float otherwise) => Option(name) is { } word ? ToNumber(word) : otherwise;

    /// <summary>A level in decibels, as a factor.</summary>
    public float Gain(string name, float otherwise) => Option(name) is { } word ? MathF.Pow(10, ToNumber(word) / 20) : otherwise;

    public float ToNumber(string word) =>
        NumberText.TryRead(word, out float value) ? value : throw Mistake($"\"{word}\" is not a number.");

    /// <summary>
    /// Checks the descendants but not this line itself, so the unread name of a root is no mistake.
    /// </summary>
    public void RejectUnread()
    {
        foreach (var child in Children)
        {
            if (Array.IndexOf(child.read, false) is >= 0 and var index)
                throw child.Mistake($"\"{child.words[index]}\" means nothing here.");

            child.RejectUnread();
        }
    }

    public InvalidDataException Mistake(string message) => new($"{file}, line {number}: {message}");

    private int Locate(string name)
    {
        // The search starts after the keyword, so a found name is above 0 and a missing one gives
        // -1.
        int index = Array.IndexOf(words, name, 1);
        if (index > 0)
            read[index] = true;

        return index;
    }

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex WordPattern { get; }
}
