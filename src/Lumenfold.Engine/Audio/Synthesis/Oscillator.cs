namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>One wave of an instrument, at <paramref name="Ratio"/> times the note's frequency.</summary>
/// <param name="Decay">Lets this wave die away before the others, as the overtones of a struck bar do.</param>
internal sealed record Oscillator(Waveform Waveform, float Gain, float Ratio, float Decay)
{
    // Turns a sample. Higher waves would fold back into the audible range.
    private const float HighestStep = 0.45f;

    public float PulseWidth { get; init; }

    /// <summary>How far a second sine pushes a sine's phase about, in radians.</summary>
    public float Modulation { get; init; }

    public float ModulationRatio { get; init; }

    public float ModulationDecay { get; init; }

    /// <param name="noteStep">The note's frequency, in turns a sample.</param>
    public void AddTo(Span<float> samples, ref OscillatorState state, float noteStep, float age)
    {
        float step = noteStep * Ratio;
        float gain = Gain * Dsp.Decay(age, Decay);
        if (gain < 1e-4f || step > HighestStep)
            return;

        if (Waveform == Waveform.Noise)
            AddNoise(samples, ref state.Seed, gain);
        else if (Waveform != Waveform.Sine)
            AddEdged(samples, ref state.Phase, step, gain);
        else
            AddSine(samples, ref state, step, gain, Modulation * Dsp.Decay(age, ModulationDecay) / MathF.Tau);
    }

    private static void AddNoise(Span<float> samples, ref uint seed, float gain)
    {
        foreach (ref float sample in samples)
            sample += gain * Dsp.Noise(ref seed);
    }

    /// <summary>A saw whose jump is rounded over two samples, which keeps its overtones from folding back.</summary>
    private static float Saw(float phase, float step)
    {
        float saw = 2 * phase - 1;
        if (phase < step)
            return saw + (1 - phase / step) * (1 - phase / step);

        return phase > 1 - step ? saw - (1 + (phase - 1) / step) * (1 + (phase - 1) / step) : saw;
    }

    private static float Wrap(float phase) => phase >= 1 ? phase - 1 : phase;

    private void AddEdged(Span<float> samples, ref float storedPhase, float step, float gain)
    {
        var (phase, width, isPulse) = (storedPhase, PulseWidth, Waveform == Waveform.Pulse);
        foreach (ref float sample in samples)
        {
            // A pulse is the difference of two saws, which also leaves it without an offset.
            sample += gain * (isPulse ? Saw(phase, step) - Saw(Wrap(phase + width), step) : Saw(phase, step));
            phase = Wrap(phase + step);
        }

        storedPhase = phase;
    }

    private void AddSine(Span<float> samples, ref OscillatorState state, float step, float gain, float depth)
    {
        var (phase, modulator, modulatorStep) = (state.Phase, state.ModulatorPhase, step * ModulationRatio);
        bool modulated = depth > 1e-4f && modulatorStep < HighestStep;
        foreach (ref float sample in samples)
        {
            sample += gain * Dsp.Sine(modulated ? phase + depth * Dsp.Sine(modulator) : phase);
            phase += step;
            modulator += modulatorStep;
        }

        (state.Phase, state.ModulatorPhase) = (phase - (int)phase, modulator - (int)modulator);
    }
}
