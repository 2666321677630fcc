namespace Lumenfold.Engine.Audio.Scores;

/// <summary>A track plays in full while a parameter is within a range, and fades away over one unit on either side.</summary>
internal readonly record struct Condition(int Parameter, float Low, float High)
{
    public float Gain(float[] parameters) =>
        Maths.Clamp01(1 - Math.Max(Low - parameters[Parameter], parameters[Parameter] - High));
}
