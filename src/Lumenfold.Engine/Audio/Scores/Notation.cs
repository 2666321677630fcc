namespace Lumenfold.Engine.Audio.Scores;

/// <summary>How scores spell notes and bars.</summary>
internal static class Notation
{
    /// <summary>A note such as "C4" (middle C, 60), "F#2" or "Bb5".</summary>
    public static int Key(string word, ScoreLine line) =>
        NumberText.TryRead(SplitRoot(word, line, out int pitchClass), out int octave)
            ? 12 * (octave + 1) + pitchClass
            : throw line.Mistake($"The note \"{word}\" needs an octave.");

    /// <summary>Reads the note name that a word starts with, and returns the rest.</summary>
    public static string SplitRoot(string word, ScoreLine line, out int pitchClass)
    {
        if (word is not [>= 'A' and <= 'G', ..])
            throw line.Mistake($"\"{word}\" does not start with a note.");

        int accidental = word switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        pitchClass = "C.D.EF.G.A.B".IndexOf(word[0], StringComparison.Ordinal) + accidental;
        return word[(accidental == 0 ? 1 : 2)..];
    }

    /// <summary>
    /// The bars of some lines, each as the steps that divide it evenly. In a "steps" line a word is a bar and a letter
    /// a step; elsewhere a word is a step and "|" a bar line. "*3" plays the bar before it three times in all.
    /// </summary>
    public static List<Bar> Bars(IEnumerable<ScoreLine> lines, int beatsPerBar)
    {
        List<Bar> bars = [];
        foreach (var line in lines)
        {
            List<string> steps = [];
            foreach (string word in line.Words().Append("|"))
            {
                bool isStep = word is not ("|" or ['*', ..]);
                if (isStep)
                    steps.AddRange(line.Keyword == "steps" ? word.Select(char.ToString) : [word]);

                if (steps.Count > 0 && (!isStep || line.Keyword == "steps"))
                {
                    if (steps.Count > 2 && steps.Count % beatsPerBar != 0)
                        throw line.Mistake($"{steps.Count} steps do not fit a bar of {beatsPerBar} beats.");

                    bars.Add(new Bar([.. steps], line));
                    steps.Clear();
                }

                if (word is ['*', .. var times])
                {
                    if (bars.Count == 0 || line.ToNumber(times) < 1)
                        throw line.Mistake($"\"{word}\" repeats nothing.");

                    bars.AddRange(Enumerable.Repeat(bars[^1], (int)line.ToNumber(times) - 1));
                }
            }
        }

        return bars;
    }
}
