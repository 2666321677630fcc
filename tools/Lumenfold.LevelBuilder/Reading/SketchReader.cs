/*
 * Reads a sketch from top to bottom into one draft. Read strips comments and blank lines, then
 * treats each line as a legend definition or as a statement, which ReadStatement passes on by
 * keyword. The order of lines matters: always, timeline and state change the current section,
 * which receives the blocks of the maps and puts that follow, and a character must be defined
 * before a map uses it. The draft and legend live as long as the reader, so each sketch needs a
 * new one.
 */
using System.Text.RegularExpressions;

namespace Lumenfold.LevelBuilder;

/// <summary>Reads a sketch, statement by statement, into a <see cref="Draft"/>.</summary>
internal sealed partial class SketchReader
{
    private readonly Draft draft;
    private readonly Legend legend = new();
    private Section section;

    public SketchReader(string file)
    {
        draft = new Draft(file);
        section = draft.Always;
    }

    public Draft Read(string text)
    {
        // For a comment the group is empty and the text vanishes; quoted text comes back through
        // $1. Lines get their numbers before blank ones are dropped, so that errors point to the
        // right line of the file.
        var lines = new Queue<Line>(text.Split('\n')
            .Select((line, index) => new Line(CommentPattern().Replace(line, "$1").TrimEnd(), $"{draft.File}:{index + 1}"))
            .Where(line => line.Text != ""));

        while (lines.TryDequeue(out var line))
        {
            if (line.IsIndented)
                throw new SketchException(line.Place, "only the rows of a map are indented");

            // Tested on the raw text, since the character would otherwise be read as a keyword.
            // The definition starts after the equals sign, at index 3.
            if (line.Text is [var letter, ' ', '=', ..])
                legend.Define(letter, Words.Of(line.Text[3..], line.Place));
            else
                ReadStatement(Words.Of(line.Text, line.Place), lines);
        }

        return draft;
    }

    // Quoted text is matched first and put back, so that it may hold two slashes.
    [GeneratedRegex("(\"[^\"]*\")|//.*")]
    private static partial Regex CommentPattern();

    private void ReadStatement(Words words, Queue<Line> following)
    {
        string keyword = words.Next("a keyword");
        switch (keyword)
        {
            case "map":
                ReadMap(words, following);
                break;
            case "put":
                ReadPut(words);
                break;
            case "always":
                section = draft.Always;
                break;
            case "timeline":
                section = ReadTimeline(words);
                break;
            case "state":
                section = ReadState(words);
                break;
            case "when":
                // Arguments are evaluated from left to right, and Remaining leaves options alone:
                // 'when a b on=x,y off=z' gives the flags a and b, then x and y to switch on and z
                // to switch off.
                draft.Rules.Add(new Rule(words.Remaining(), Names(words, "on"), Names(words, "off"), words.Place));
                break;
            default:
                ReadSetting(keyword, words);
                break;
        }

        // Catches whatever the reader of the statement did not take, such as a misspelt 'flor=2'.
        words.ExpectEnd();
    }

    private TimelineSection ReadTimeline(Words words)
    {
        string name = words.Next("the timeline's name");
        if (draft.Timelines.Exists(timeline => timeline.Name == name))
            throw words.Error($"there is a timeline '{name}' already");

        int? frameCount = words.WholeOption("frames");
        // Null matches neither bound, so a missing count passes and AddNamedTimeline works it out
        // from the cycles.
        if (frameCount is < 1 or > LevelDataCheck.MaxFramesInTimeline)
            throw words.Error($"a timeline cannot have {frameCount} frames");

        draft.Timelines.Add(new(name) { FrameCount = frameCount, PlaysOnce = words.Flag("once"), StartsOff = words.Flag("off") });
        return draft.Timelines[^1];
    }

    private StateSection ReadState(Words words)
    {
        string name = words.Next("the state's name");
        if (draft.States.Exists(state => state.Name == name))
            throw words.Error($"there is a state '{name}' already");

        // The timeline names are not looked up until the record is made, so a state may name a
        // timeline that comes later in the sketch.
        draft.States.Add(new(name, words.Place)
        {
            TimelineNames = Names(words, "with"),
            Progression = words.NumberOption("progression"),
        });
        return draft.States[^1];
    }

    private static string[] Names(Words words, string key) => words.Option(key)?.Split(',') ?? [];

    private sealed record Line(string Text, string Place)
    {
        /// <summary>
        /// Read drops empty lines, so there is a first character to look at.
        /// </summary>
        public bool IsIndented => char.IsWhiteSpace(Text[0]);
    }
}
