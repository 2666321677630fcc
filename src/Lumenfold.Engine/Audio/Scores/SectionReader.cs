/*
 * Builds a Section from a score line by merging its beats, markers and notes into one list of cues
 * sorted by position. Read gets bars from Notation, lets an Arranger turn each track's bars into
 * notes, and only then settles the length, because a one-shot takes it from its notes and the
 * markers are checked against it. Positions and lengths count beats while envelopes count seconds,
 * and EndOf converts between them.
 */
using Lumenfold.Engine.Audio.Synthesis;

namespace Lumenfold.Engine.Audio.Scores;

/// <summary>Lays the beats, markers and tracks of an event's sections out as cues.</summary>
internal sealed class SectionReader(Dictionary<string, Instrument> instruments, ParameterList parameters, bool loops)
{
    public Section Read(ScoreLine line)
    {
        var (tempoLine, metre) = (line.Find("tempo"), line.Find("metre"));
        float tempo = tempoLine?.Number(0) ?? 120;
        var (beatsPerBar, beatUnit) = metre is null ? (4, 4) : ((int)metre.Number(0), (int)metre.Number(1));
        if (tempo <= 0 || beatsPerBar < 1 || beatUnit < 1)
            throw line.Mistake("Tempo and metre must be above 0.");

        var chords = Notation.Bars(line.All("chords"), beatsPerBar);
        var tracks = line.All("track")
            .Select(track => (Line: track, Bars: Notation.Bars(track.All("steps", "notes"), beatsPerBar)))
            .ToList();
        // Chords decide the number of bars. Without them the longest track does, and the appended
        // 1 covers a section that has no tracks.
        int bars = chords.Count > 0 ? chords.Count : tracks.Select(track => track.Bars.Count).Append(1).Max();
        var arranger = new Arranger(bars, beatsPerBar, tempoLine?.Option("swing", 0) ?? 0, chords);
        float gain = line.Find("mix")?.Gain("level", 1) ?? 1;
        // Kept as a list because both the length and the cues walk the notes, and a lazy query
        // would arrange them twice.
        var notes = tracks.SelectMany(track => arranger.Arrange(track.Line, ReadTrack(track.Line, gain), track.Bars)).ToList();

        // A one-shot lasts until its last note has died away, however much of its bar is left.
        double length = loops ? bars * beatsPerBar : notes.Select(note => EndOf(note, tempo)).Append(0).Max();
        IEnumerable<Cue> cues =
        [
            .. Enumerable.Range(0, loops ? bars * beatsPerBar : 0).Select(beat => new BeatCue(beat)),
            .. line.All("marker").SelectMany(marker => ReadMarkers(marker, length)),
            .. notes,
        ];
        // OrderBy is stable, so cues at the same position keep the order of the list above.
        return new Section(tempo, beatsPerBar, beatUnit, length, [.. cues.OrderBy(cue => cue.Position)])
        {
            Pump = line.Find("mix")?.Option("pump", 0) ?? 0,
        };
    }

    /// <summary>
    /// One beat at tempo 120 is held for 0.5 seconds; with a sustain and a release of 0.3 it ends
    /// after 0.8 seconds, which is 1.6 beats.
    /// </summary>
    private static double EndOf(NoteCue note, float tempo) =>
        note.Position + note.Track.Instrument.Envelope.Duration((float)note.Length * 60 / tempo) * tempo / 60;

    private static IEnumerable<MarkerCue> ReadMarkers(ScoreLine line, double length)
    {
        // Without "every" the interval is infinite and the loop ends after one marker. Starting at
        // 2, every 4, in 16 beats gives 2, 6, 10 and 14.
        var (first, interval) = (line.Option("at", 0), line.Option("every", float.PositiveInfinity));
        if (first < 0 || first > length || interval <= 0)
            throw line.Mistake("The marker has no place in its section.");

        for (double position = first; position <= length; position += interval)
            yield return new MarkerCue(position, line.Word(0));
    }

    /// <summary>
    /// The section's mix level scales the track's own, except for a direct track.
    /// </summary>
    private Track ReadTrack(ScoreLine line, float sectionGain) => new(
        instruments.GetValueOrDefault(line.Word(0)) ?? throw line.Mistake($"There is no instrument \"{line.Word(0)}\"."),
        line.Gain("level", 1) * (line.Flag("direct") ? 1 : sectionGain),
        line.Option("pan", 0),
        line.Gain("echo", 0),
        line.Gain("reverb", 0),
        line.Flag("direct"),
        [.. line.All("when").Select(ReadCondition)]);

    private Condition ReadCondition(ScoreLine line) => new(
        parameters.Named(line.Word(0), line).Index, line.Number(1), line.Option("to", float.PositiveInfinity));
}
