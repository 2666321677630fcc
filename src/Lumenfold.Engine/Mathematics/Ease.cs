namespace Lumenfold.Engine.Mathematics;

/// <summary>Shapes for a progress that runs from 0 to 1.</summary>
public static class Ease
{
    /// <summary>Starts slowly.</summary>
    public static float In(float t) => t * t;

    /// <summary>Starts fast and settles.</summary>
    public static float Out(float t) => 1 - (1 - t) * (1 - t) * (1 - t);

    /// <summary>Starts slowly and settles.</summary>
    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Shoots a tenth past 1 before it settles.</summary>
    public static float Overshoot(float t) => 1 + (2.7f * (t - 1) + 1.7f) * (t - 1) * (t - 1);

    /// <summary>The flight of a thrown ball: up to 1 half-way, and down to 0 again.</summary>
    public static float Arc(float t) => 4 * t * (1 - t);

    /// <summary>A spring let go at 1, which swings about 0 a number of times and comes to rest.</summary>
    public static float Spring(float t, float swings = 1.25f) => MathF.Cos(t * swings * MathF.Tau) * (1 - t) * (1 - t);

    /// <summary>The progress through a stretch of the whole: 0 before it and 1 after it.</summary>
    public static float Between(float t, float from, float to) => Maths.Clamp01((t - from) / (to - from));
}
