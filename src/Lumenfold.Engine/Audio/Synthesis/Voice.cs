using Lumenfold.Engine.Audio.Scores;

namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>One sounding note.</summary>
internal sealed class Voice
{
    private const float PresenceGlide = 0.6f;
    private const float VibratoOnset = 0.35f;

    private readonly OscillatorState[] oscillators = new OscillatorState[Instrument.MostOscillators];
    private Filter filter;
    private float key;
    private float velocity;
    private float leftGain;
    private float rightGain;
    private float held;
    private float age;
    private float presence;
    private float gain;
    private int delay;

    /// <summary>Null while the voice is free.</summary>
    public Track? Track { get; private set; }

    /// <summary>How much the voice would be missed.</summary>
    public float Importance => Track is null ? -1 : age <= Track.Instrument.Envelope.Attack ? float.MaxValue : gain;

    /// <param name="side">-1 and 1 for the two voices of a wide note, otherwise 0.</param>
    /// <param name="offset">The sample of the next block at which the note starts.</param>
    public void Start(NoteCue note, float key, float seconds, float presence, int side, int offset, ref uint seed)
    {
        var instrument = note.Track.Instrument;
        (Track, this.key, this.presence) = (note.Track, key + side * instrument.Width, presence);
        (held, delay, age, gain, filter) = (seconds, offset, 0, 0, default);
        velocity = note.Velocity / MathF.Sqrt(instrument.Voices);

        float angle = (Math.Clamp(note.Track.Pan + 0.8f * side, -1, 1) + 1) * MathF.PI / 4;
        (rightGain, leftGain) = MathF.SinCos(angle);
        foreach (ref var oscillator in oscillators.AsSpan())
        {
            // The halves of a wide note would start out as one if they started in step.
            float chance = Dsp.Noise(ref seed);
            oscillator = new OscillatorState { Phase = side == 0 ? 0 : Math.Abs(chance) % 1, Seed = seed * 2654435761 };
        }
    }

    public void Release() => held = Math.Min(held, age);

    public void Free() => Track = null;

    /// <param name="speed">The playback rate, which every part of the sound follows.</param>
    /// <param name="bend">In semitones.</param>
    /// <param name="duck">The gain that the sidechain leaves to everything but the drums.</param>
    public void Render(Bus bus, float[] parameters, float speed, float bend, float duck)
    {
        var track = Track!;
        var instrument = track.Instrument;
        Span<float> samples = stackalloc float[bus.Length - delay];
        Synthesise(instrument, samples, speed, bend);

        float seconds = (float)samples.Length / AudioFormat.SampleRate;
        age += seconds * speed;
        presence = Dsp.Approach(presence, track.Presence(parameters), seconds, PresenceGlide);
        bool over = age >= instrument.Envelope.Duration(held);
        float before = gain;
        gain = over ? 0 : instrument.Envelope.Level(age, held) * velocity * track.Gain * presence;
        if (instrument.DrumKey is null)
            gain *= duck;

        Bus.Add(samples, bus.Left[delay..], before * leftGain, gain * leftGain);
        Bus.Add(samples, bus.Right[delay..], before * rightGain, gain * rightGain);
        Bus.Add(samples, bus.Echo[delay..], before * track.Echo, gain * track.Echo);
        Bus.Add(samples, bus.Reverb[delay..], before * track.Reverb, gain * track.Reverb);
        delay = 0;
        if (over)
            Free();
    }

    private void Synthesise(Instrument instrument, Span<float> samples, float speed, float bend)
    {
        float pitch = key + bend + instrument.Sweep * Dsp.Decay(age, instrument.SweepTime)
            + instrument.Vibrato * Math.Min(1, age / VibratoOnset) * Dsp.Sine(age * instrument.VibratoRate);
        float step = Dsp.Frequency(pitch) * speed / AudioFormat.SampleRate;
        for (int index = 0; index < instrument.Oscillators.Length; index++)
            instrument.Oscillators[index].AddTo(samples, ref oscillators[index], step, age);

        if (instrument.Filter is { } settings)
            filter.Process(samples, settings.Mode, settings.CutoffAt(age, key) * speed, settings.Resonance);

        if (instrument.Drive is > 0 and var drive)
        {
            float makeUp = 1 / Dsp.Saturate(drive);
            foreach (ref float sample in samples)
                sample = Dsp.Saturate(sample * drive) * makeUp;
        }
    }
}
