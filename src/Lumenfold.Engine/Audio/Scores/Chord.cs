namespace Lumenfold.Engine.Audio.Scores;

/// <summary>A chord symbol such as "Am7" or "G/B", from which bass lines, pads and arpeggios take their notes.</summary>
internal sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["7sus4"] = [0, 5, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["m7b5"] = [0, 3, 6, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
    };

    private readonly int root;
    private readonly int bass;
    private readonly int[] intervals;

    public Chord(string symbol, ScoreLine line)
    {
        string[] parts = symbol.Split('/');
        intervals = Qualities.GetValueOrDefault(Notation.SplitRoot(parts[0], line, out root))
            ?? throw line.Mistake($"\"{symbol}\" is not a chord that scores know.");
        Notation.SplitRoot(parts[^1], line, out bass);
    }

    /// <summary>The bass note in the octave from <paramref name="lowest"/> up.</summary>
    public int Bass(int lowest) => Lift(bass, lowest);

    /// <summary>The third (1), fifth (2) or seventh (3) above the bass note. A triad's root stands in for its seventh.</summary>
    public int AboveBass(int tone, int lowest) => Lift(root + intervals[tone % intervals.Length], Bass(lowest) + 1);

    /// <summary>
    /// The chord within the octave from <paramref name="lowest"/> up, so that one chord leads smoothly to the next.
    /// Rich chords leave their root to the bass.
    /// </summary>
    public int[] Voicing(int lowest) =>
        [.. intervals.Skip(intervals.Length > 3 ? 1 : 0).Select(interval => Lift(root + interval, lowest)).Order()];

    private static int Lift(int pitchClass, int lowest) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}
