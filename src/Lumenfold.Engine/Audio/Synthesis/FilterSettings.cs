namespace Lumenfold.Engine.Audio.Synthesis;

/// <summary>An instrument's filter, which starts <paramref name="Sweep"/> octaves from its cut-off and settles there.</summary>
/// <param name="Follow">How closely the cut-off follows the note, from 0 to 1, about middle C.</param>
internal sealed record FilterSettings(FilterMode Mode, float Cutoff, float Resonance, float Sweep, float SweepTime, float Follow)
{
    public float CutoffAt(float age, float key) =>
        Cutoff * float.Exp2(Sweep * Dsp.Decay(age, SweepTime) + Follow * (key - 60) / 12);
}
