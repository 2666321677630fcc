namespace Lumenfold;

public static partial class MathFunctions
{
    /// <summary>The least common multiple; the smaller number itself when that is not positive.</summary>
    /// <exception cref="OverflowException">The multiple does not fit.</exception>
    public static int LeastCommonMultiple(int a, int b) =>
        Math.Min(a, b) <= 0 ? Math.Min(a, b) : checked(a / GreatestCommonDivisor(a, b) * b);

    /// <summary>The least common multiple of any amount of numbers; 1 of none.</summary>
    public static int LeastCommonMultiple(ReadOnlySpan<int> numbers)
    {
        int multiple = 1;
        foreach (int number in numbers)
            multiple = LeastCommonMultiple(multiple, number);

        return multiple;
    }

    public static int GreatestCommonDivisor(int a, int b) => b == 0 ? a : GreatestCommonDivisor(b, a % b);

    /// <summary>The box around two or more transforms. With fewer, <paramref name="bounds"/> is left alone.</summary>
    public static bool GetBoundsNonAlloc(ref Bounds bounds, ReadOnlySpan<Transform> points)
    {
        if (points.Length < 2)
            return false;

        var (min, max) = (points[0].Position, points[0].Position);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point.Position), Vector3.Max(max, point.Position));

        bounds = Bounds.Between(min, max);
        return true;
    }

    /// <summary>The cells of the box between two corners: all of them, or its shell (of a flat box, its outline).</summary>
    public static Vector3[] GetWorldPositionsInVolume(Vector3 a, Vector3 b, bool fill)
    {
        if (Vector3.Distance(a, b) < 0.1f)
            return [a];

        // Counted in whole steps, so that corners that are a hair off the grid lose no row.
        var corner = Vector3.Min(a, b);
        var steps = Vector3.Truncate(Vector3.Abs(b - a) + new Vector3(0.001f));
        return
        [
            .. from x in Enumerable.Range(0, (int)steps.X + 1)
               from y in Enumerable.Range(0, (int)steps.Y + 1)
               from z in Enumerable.Range(0, (int)steps.Z + 1)
               where fill || IsEnd(x, steps.X) || IsEnd(y, steps.Y) || IsEnd(z, steps.Z)
               select corner + new Vector3(x, y, z),
        ];

        static bool IsEnd(int step, float last) => last > 0 && (step == 0 || step == last);
    }
}
