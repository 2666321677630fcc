/*
 * Writes the notes of a section's tracks. Arrange walks the section bar by bar, starting the
 * track's bars over when they run out; PositionOf gives each step its beat, KeysOf turns its
 * symbol into keys, and ChordAt finds the chord for symbols that depend on one. The chords are
 * parsed once, on construction, and shared by all calls.
 */
namespace Lumenfold.Engine.Audio.Scores;

/// <summary>Turns a track's bars into notes: repeats them to fill the section, and fits their steps to its chords.</summary>
/// <param name="swing">How late every second sixteenth comes, as a share of a sixteenth.</param>
internal sealed class Arranger(int barCount, int beatsPerBar, float swing, List<Bar> chordBars)
{
    private const float Accented = 1;
    private const float Plain = 0.75f;
    private const float Soft = 0.4f;

    private readonly Chord[][] chords =
        [.. chordBars.Select(bar => Array.ConvertAll(bar.Steps, symbol => new Chord(symbol, bar.Line)))];

    public List<NoteCue> Arrange(ScoreLine line, Track track, List<Bar> bars)
    {
        // With 8 bars to fill, 2 written bars play four times, while 3 are refused.
        if (bars.Count == 0 || barCount % bars.Count != 0)
            throw line.Mistake($"{bars.Count} bars do not fill a section of {barCount} evenly.");

        int lowest = line.Option("from") is { } from ? Notation.Key(from, line) : track.Instrument.DrumKey ?? 60;
        int transpose = (int)line.Option("transpose", 0);
        List<NoteCue> notes = [];
        // The first note of the latest step. It outlives the bar loop, so a "-" can hold notes
        // across a bar line.
        int firstHeld = 0;
        for (int barIndex = 0; barIndex < barCount; barIndex++)
        {
            var bar = bars[barIndex % bars.Count];
            for (int index = 0; index < bar.Steps.Length; index++)
            {
                string step = bar.Steps[index];
                var (start, end) = (PositionOf(barIndex, index, bar), PositionOf(barIndex, index + 1, bar));
                if (step == "-")
                {
                    for (int held = firstHeld; held < notes.Count; held++)
                        notes[held] = notes[held] with { Length = end - notes[held].Position };

                    continue;
                }

                // A rest moves this past the last note too, so a "-" after a "." lengthens
                // nothing.
                firstHeld = notes.Count;
                foreach (int key in KeysOf(step, start, lowest, bar.Line))
                    notes.Add(new NoteCue(start, end - start, key + transpose, VelocityOf(step), track));
            }
        }

        return notes;
    }

    private static float VelocityOf(string step) => step switch
    {
        "X" or [.., '!'] => Accented,
        "o" or [.., '?'] => Soft,
        _ => Plain,
    };

    private double PositionOf(int barIndex, int step, Bar bar)
    {
        double position = barIndex * beatsPerBar + (double)(step * beatsPerBar) / bar.Steps.Length;
        // With 4 beats in 16 steps, step 1 lies at 0.25, and a swing of 0.2 moves it to 0.3. Ends
        // are swung too, so the note before it stretches to meet it.
        return position % 0.5 == 0.25 ? position + swing / 4 : position;
    }

    /// <summary>
    /// The digits 3, 5 and 7 become tones 1, 2 and 3: ('5' - '1') / 2 is 2.
    /// </summary>
    private int[] KeysOf(string step, double position, int lowest, ScoreLine line) => step switch
    {
        "." => [],
        "X" or "x" or "o" => [lowest],
        "#" => ChordAt(position, line).Voicing(lowest),
        "1" => [ChordAt(position, line).Bass(lowest)],
        "8" => [ChordAt(position, line).Bass(lowest) + 12],
        "3" or "5" or "7" => [ChordAt(position, line).AboveBass((step[0] - '1') / 2, lowest)],
        [>= 'a' and <= 'h' and var letter] => [Climb(ChordAt(position, line).Voicing(lowest), letter - 'a')],
        _ => Array.ConvertAll(step.TrimEnd('!', '?').Split('+'), name => Notation.Key(name, line)),
    };

    /// <summary>
    /// On a triad, the letter e is rung 4: the second note, an octave up.
    /// </summary>
    private static int Climb(int[] voicing, int rung) => voicing[rung % voicing.Length] + 12 * (rung / voicing.Length);

    private Chord ChordAt(double position, ScoreLine line)
    {
        if (chords.Length == 0)
            throw line.Mistake("These steps need the section's chords.");

        // With 4 beats to a bar, beat 5.5 lies in bar 1; if that bar has two chords, 1.5 * 2 / 4
        // truncates to 0, the first.
        var bar = chords[(int)position / beatsPerBar];
        return bar[(int)(position % beatsPerBar * bar.Length / beatsPerBar)];
    }
}
