namespace Lumenfold.Engine.Audio.Scores;

/// <summary>Lets a parameter move an event's notes up a scale, whose <paramref name="Steps"/> span one octave.</summary>
internal sealed record Scale(int Parameter, int[] Steps)
{
    public int Semitones(float[] parameters)
    {
        var (octave, degree) = Math.DivRem(Math.Max(0, (int)parameters[Parameter]), Steps.Length);
        return 12 * octave + Steps[degree];
    }
}
