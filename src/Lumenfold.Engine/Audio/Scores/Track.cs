using Lumenfold.Engine.Audio.Synthesis;

namespace Lumenfold.Engine.Audio.Scores;

/// <summary>One instrument's place in the mix.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Direct">The track is heard as it is, whatever the event's knobs say.</param>
internal sealed record Track(
    Instrument Instrument, float Gain, float Pan, float Echo, float Reverb, bool Direct, Condition[] Conditions)
{
    /// <summary>How much of the track the parameters let through.</summary>
    public float Presence(float[] parameters)
    {
        float presence = 1;
        foreach (var condition in Conditions)
            presence *= condition.Gain(parameters);

        return presence;
    }
}
