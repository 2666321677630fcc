namespace Lumenfold.Engine.Mathematics;

/// <summary>Small sums that the base library lacks. Unlike the base library's, these interpolations never overshoot.</summary>
public static class Maths
{
    /// <summary>Interpolates from <paramref name="from"/> to <paramref name="to"/>, never beyond either.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>A uniform number between two bounds.</summary>
    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A uniform index into a list, other than the one before, unless the list has no other.</summary>
    public static int OtherIndex(this Random random, int previous, int count)
    {
        bool mustAvoid = count > 1 && previous >= 0 && previous < count;
        return mustAvoid ? (previous + random.Next(1, count)) % count : random.Next(count);
    }
}
