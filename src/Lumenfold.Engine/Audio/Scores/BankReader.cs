/*
 * Builds event scores from a folder of text files. Read gathers the lines of all files under one
 * root, expands the presets, then reads the instruments and after them the events, which look
 * instruments up by name. ReadEvent finds its sections among the root's lines, hands them to a
 * SectionReader and turns parameter names into indices. Mistakes are thrown, so a caller gets the
 * whole bank or nothing.
 */
using Lumenfold.Engine.Audio.Synthesis;

namespace Lumenfold.Engine.Audio.Scores;

/// <summary>Reads a folder of scores, in the format that docs/music.md describes. All its files share their names.</summary>
internal static class BankReader
{
    private const int MostVoices = 72;

    public static List<EventScore> Read(ContentPackage package, string folder)
    {
        var bank = ScoreLine.Root(folder);
        foreach (string path in package.List(folder, "*.score"))
            bank.Include(path, package.RequireText(path));

        if (bank.Children.Count == 0)
            throw new InvalidDataException($"{folder} holds no scores.");

        var presets = ByName(bank, "preset");
        // Presets leave the tree before the walk, so InsertPresets visits the places that use them
        // and not the presets themselves.
        bank.Children.RemoveAll(presets.ContainsValue);
        InsertPresets(bank, presets);

        var instruments = ByName(bank, "instrument").ToDictionary(pair => pair.Key, pair => InstrumentReader.Read(pair.Value));
        List<EventScore> events = [.. ByName(bank, "event").Values.Select(line => ReadEvent(line, bank, instruments))];
        // Has to follow the instruments and events, both read in full by now, or the lines they
        // use would still count as unread.
        bank.RejectUnread();
        return events;
    }

    private static Dictionary<string, ScoreLine> ByName(ScoreLine bank, string keyword)
    {
        Dictionary<string, ScoreLine> lines = [];
        foreach (var line in bank.All(keyword))
        {
            if (!lines.TryAdd(line.Word(0), line))
                throw line.Mistake($"Another {keyword} is called \"{line.Word(0)}\".");
        }

        return lines;
    }

    private static void InsertPresets(ScoreLine parent, Dictionary<string, ScoreLine> presets)
    {
        // Children are done first, and the uses are listed before anything is inserted, so use
        // lines that arrive with a preset are not expanded in turn.
        parent.Children.ForEach(child => InsertPresets(child, presets));
        foreach (var use in parent.All("use").ToList())
        {
            int place = parent.Children.IndexOf(use);
            var preset = presets.GetValueOrDefault(use.Word(0)) ?? throw use.Mistake($"There is no preset \"{use.Word(0)}\".");
            // The preset's own line objects go in right after the use line, not copies, so all its
            // users share them.
            parent.Children.InsertRange(place + 1, preset.Children);
        }
    }

    private static EventScore ReadEvent(ScoreLine line, ScoreLine bank, Dictionary<string, Instrument> instruments)
    {
        string path = line.Word(0);
        bool loops = line.Flag("loop");
        var parameters = new ParameterList(line);
        var reader = new SectionReader(instruments, parameters, loops);
        var sections = Array.ConvertAll(SectionLines(line, bank), reader.Read);
        var timeline = line.Find("timeline");
        // A role that is not given stays null; without a section role, for instance, the Timeline
        // always enters section 0.
        int? Role(string name) => timeline?.Option(name) is { } parameter ? parameters.Named(parameter, timeline).Index : null;

        return new EventScore(path, sections)
        {
            Parameters = parameters.All,
            UserProperties = [.. line.All("property").Select(ReadProperty)],
            Steerings = [.. line.All("steer").Select(steer => ReadSteering(steer, parameters))],
            Loops = loops,
            SectionParameter = Role("section"),
            RestartParameter = Role("restart"),
            SpeedParameter = Role("speed"),
            Scale = line.Find("scale") is { } scale ? ReadScale(scale, parameters) : null,
            EchoBeats = line.Find("echo")?.Number(0) ?? 0,
            Polyphony = Math.Min(MostVoices, sections.Max(CountVoices)),
        };
    }

    /// <summary>An event that has no sections of its own is its only section.</summary>
    private static ScoreLine[] SectionLines(ScoreLine eventLine, ScoreLine bank)
    {
        ScoreLine[] lines =
            [.. bank.All("section").Where(line => line.Word(0) == eventLine.Word(0)).OrderBy(line => line.Number(1))];
        foreach (var (index, line) in lines.Index())
        {
            // Once sorted, number and index agree only without gaps or repeats: 0, 2 fails at
            // index 1, and 0, 1, 1 at index 2.
            if (line.Number(1) != index)
                throw line.Mistake($"Sections count up from 0, so this should be {index}.");
        }

        return lines.Length > 0 ? lines : [eventLine];
    }

    /// <summary>
    /// Adds up a section's notes as if all sounded together: 30 notes of 3 voices make 90, which
    /// ReadEvent then caps at 72.
    /// </summary>
    private static int CountVoices(Section section) => section.Cues.OfType<NoteCue>().Sum(note => note.Track.Instrument.Voices);

    private static Steering ReadSteering(ScoreLine line, ParameterList parameters) => new(
        line.Choice<Knob>(0),
        parameters.Named(line.Option("by") ?? "", line),
        line.Option("amount", 1),
        line.Option("glide", 0.15f),
        line.Option("gesture", 0));

    private static Scale ReadScale(ScoreLine line, ParameterList parameters) => new(
        parameters.Named(line.Word(0), line).Index,
        [(int)line.Number(1), .. line.Words(2).Select(word => (int)line.ToNumber(word))]);

    /// <summary>
    /// Whole numbers are tried before fractions, so 3 stays an int while 3.5 becomes a float. What
    /// is neither a number nor a truth value stays text.
    /// </summary>
    private static UserProperty ReadProperty(ScoreLine line) => new(line.Word(0), line.Word(1) switch
    {
        var word when NumberText.TryRead(word, out int whole) => whole,
        var word when NumberText.TryRead(word, out float number) => number,
        var word when bool.TryParse(word, out bool truth) => truth,
        var word => word,
    });
}
