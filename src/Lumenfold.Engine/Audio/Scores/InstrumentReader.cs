/*
 * Turns an instrument's lines into the Instrument that notes are played on. Read needs at least
 * one wave and an envelope, and throws without them; the other lines are optional, and what they
 * set falls back to 0 or null when they are absent. ReadOscillator, ReadEnvelope and ReadFilter
 * each take one line and fill in defaults for the options it leaves out.
 */
using Lumenfold.Engine.Audio.Synthesis;

namespace Lumenfold.Engine.Audio.Scores;

internal static class InstrumentReader
{
    public static Instrument Read(ScoreLine line)
    {
        Oscillator[] oscillators = [.. line.All("wave").Select(ReadOscillator)];
        if (oscillators.Length is 0 or > Instrument.MostOscillators)
            throw line.Mistake($"An instrument has from 1 to {Instrument.MostOscillators} waves.");

        // Each of these lines feeds two properties. A vibrato line without a rate gets 5, while
        // having no vibrato line at all gives a rate of 0.
        var (sweep, vibrato) = (line.Find("sweep"), line.Find("vibrato"));
        // Vibrato, width and variation are written in hundredths, so 50 becomes 0.5.
        return new Instrument(oscillators, ReadEnvelope(line.Find("envelope") ?? throw line.Mistake("The envelope is missing.")))
        {
            Filter = line.Find("filter") is { } filter ? ReadFilter(filter) : null,
            DrumKey = line.Option("drum") is { } key ? Notation.Key(key, line) : null,
            Sweep = sweep?.Number(0) ?? 0,
            SweepTime = sweep?.Option("time", 0) ?? 0,
            Vibrato = (vibrato?.Number(0) ?? 0) / 100,
            VibratoRate = vibrato?.Option("rate", 5) ?? 0,
            Drive = line.Find("drive")?.Number(0) ?? 0,
            Width = (line.Find("wide")?.Number(0) ?? 0) / 100,
            Variation = (line.Find("vary")?.Number(0) ?? 0) / 100,
        };
    }

    private static Oscillator ReadOscillator(ScoreLine line) =>
        new(line.Choice<Waveform>(0), line.Gain("level", 1), line.Option("ratio", 1), line.Option("decay", 0))
        {
            PulseWidth = line.Option("width", 0.5f),
            Modulation = line.Option("fm", 0),
            ModulationRatio = line.Option("fm-ratio", 1),
            ModulationDecay = line.Option("fm-decay", 0),
        };

    private static Envelope ReadEnvelope(ScoreLine line) =>
        new(line.Option("attack", 0.002f), line.Option("decay", 1), line.Option("sustain", 0), line.Option("release", 0));

    private static FilterSettings ReadFilter(ScoreLine line) => new(
        line.Choice<FilterMode>(0),
        line.Number(1),
        line.Option("resonance", 0),
        line.Option("sweep", 0),
        line.Option("time", 0),
        line.Option("follow", 0));
}
