namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>Where one wave of one voice stands. Phases are in turns.</summary>
internal struct OscillatorState
{
    public float Phase;
    public float ModulatorPhase;
    public uint Seed;
}
